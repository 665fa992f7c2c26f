using System.Text.RegularExpressions;
using Core.Objects.CodeBoxes;
using Core.Objects.Stage;
using Engine.Core;

namespace Stages.Tests.Flow;

/// <summary>
/// Stage 13 picked on the stage select with stages 1 to 12 behind the player: the bowl from the grandmother,
/// the rice bin's code read off the bowls' bottoms, the rice measure, the rice cooked and filled into the bowl,
/// the bucket and the rag, the grandmother coming along, the statue washed, wiped and given the rice, and
/// "下一关" into stage 14.
/// </summary>
public sealed class Stage13WalkthroughTests
{
    private const string Windows = "Windows/UpWindow/Show/";

    private static readonly string[] StageItems =
    {
        "item_ochawan_komenashi", "item_masu", "item_ochawan_komeari", "item_zokin", "item_baketsu",
    };

    [Fact]
    public void Stage_thirteen_is_played_from_the_stage_select_through_the_offering_into_stage_fourteen()
    {
        using var w = GameWorld.FromStageSelect(13);

        Assert.Equal("13", w.ChapterNumber());
        Assert.Equal("给地藏的新米饭", w.ChapterTitle());
        var opening = w.OpenStage();
        Assert.Contains(opening, l => l.Contains("四只碗的碗底", StringComparison.Ordinal));
        Assert.Contains(opening, l => l.Contains("水桶在檐廊，抹布在客厅", StringComparison.Ordinal));
        // The opening's last row hands over the bowl, with its own line and close-up.
        Assert.Contains(opening, l => l.Contains("我的小饭碗", StringComparison.Ordinal));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_ochawan_komenashi"));
        w.CloseItem();
        Assert.Equal(new[] { "item_ochawan_komenashi" }, StageHeld(w));
        WallShelfStaysOpen(w);

        PlayToClear(w);
        Assert.Empty(w.Errors());

        w.PressNextInto(14);
        // Stage 13's steps are replayed: all it handed out is used up and nothing comes back to the bar; the
        // rice bin stays open and the kitchen's stage-13 things are put away again.
        Assert.All(StageItems, i => Assert.Equal("USED", w.Query.GetObjectData(i)));
        Assert.Equal("OPEN", w.Query.GetObjectData("a_komebitsu_inputbox"));
        w.OpenStage();
        Assert.Empty(StageHeld(w));
        Assert.All(new[] { "a_komebitsu", "a_suihanki", "a_bowl_all" }, o => Assert.False(w.Shown("Screen/Content/A/" + o)));
        Assert.Contains("ChapterStartSTAGE14", w.Lines());
        // Stage 14's own objects and lines come with that stage's content; nothing else may complain.
        Assert.All(w.Errors(), e => Assert.True(e.StartsWith("Stage14 set-up", StringComparison.Ordinal) || e.Contains("STAGE14_", StringComparison.Ordinal), e));
    }

    /// <summary>Stage 13's moves, from the end of its opening dialogue (the bowl in hand) to the result window.</summary>
    internal static void PlayToClear(GameWorld w)
    {
        // Straight after the opening the bowl it handed over is still shown close up; the player closes it.
        w.CloseItem();
        Assert.Contains("碗底", w.HintText(), StringComparison.Ordinal);
        w.Tap("Screen/Content/B/b_oba");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("碗底", StringComparison.Ordinal));

        // The kitchen: the four bowls, each turned over in its close-up, closed again by a tap on it.
        Go(w, "UI/MoveArea/LeftBtn");
        var digits = new List<int>();
        for (var i = 1; i <= 4; i++)
        {
            w.Tap($"Screen/Content/A/a_bowl_all/a_bowl_{i}");
            w.Wait(0.6f);
            Assert.True(w.Shown(Windows + $"w_a_bowl_{i}"), $"bowl {i}'s close-up did not open");
            digits.Add(DigitOn(w.Find(Windows + $"w_a_bowl_{i}/bg").GetComponent<Engine.UI.Image>()!.Sprite!.Name));
            w.Tap(Windows + $"w_a_bowl_{i}/bg");
            w.Wait(0.6f);
            Assert.False(w.Shown(Windows + $"w_a_bowl_{i}"));
        }

        // The rice bin, shut; its lock takes the bowls' numbers from left to right.
        w.Tap("Screen/Content/A/a_komebitsu");
        w.Wait(0.6f);
        Assert.Equal("w_a_komebitsu", BinPicture(w));
        Assert.False(w.Shown(Windows + "w_a_komebitsu/item_masu"));
        w.Tap(Windows + "w_a_komebitsu/a_komebitsu_inputbox");
        w.Wait(0.6f);
        Assert.True(w.Shown(Windows + "w_a_komebitsu_inputbox"));
        Assert.Equal(w.Find(Windows + "w_a_komebitsu_inputbox").GetComponent<InputBox>()!.answers.Take(4), digits);
        for (var wheel = 0; wheel < 4; wheel++)
            for (var turn = 0; turn < digits[wheel]; turn++)
                w.Tap(Windows + $"w_a_komebitsu_inputbox/input{wheel + 1}");
        // The lock opens a second after the last turn.
        w.Wait(1.5f);
        Assert.Equal("OPEN", w.Query.GetObjectData("a_komebitsu_inputbox"));
        Assert.False(w.Shown(Windows + "w_a_komebitsu_inputbox"));
        Assert.Equal("w_a_komebitsu_masuari", BinPicture(w));
        w.Tap(Windows + "w_a_komebitsu/item_masu");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("木升", StringComparison.Ordinal));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_masu"));
        w.CloseItem();
        Assert.Equal("w_a_komebitsu_masunashi", BinPicture(w));
        Assert.False(w.Shown(Windows + "w_a_komebitsu/item_masu"));
        // The open lock asks for nothing more.
        w.Tap(Windows + "w_a_komebitsu/a_komebitsu_inputbox");
        w.Wait(0.6f);
        Assert.False(w.Shown(Windows + "w_a_komebitsu_inputbox"));
        Back(w);

        // The rice cooker: the first tap lifts the lid and keeps the measure; then the rice cooks behind the
        // blocker and the cooking picture, and the lid opens on cooked rice.
        Assert.Contains("电饭锅", w.HintText(), StringComparison.Ordinal);
        w.Tap("Screen/Content/A/a_suihanki");
        w.Wait(0.6f);
        Assert.Equal("w_a_suihanki", CookerPicture(w));
        Select(w, "item_masu");
        w.Tap(Windows + "w_a_suihanki");
        Assert.Equal("w_a_suihanki_komenashi", CookerPicture(w));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_masu"));
        Select(w, "item_masu");
        w.Tap(Windows + "w_a_suihanki");
        Assert.Equal("USED", w.Query.GetObjectData("item_masu"));
        Assert.True(w.Shown("DenyScreen"));
        w.Wait(2f);
        Assert.True(w.Shown("UI/GohanTime/Cooking"));
        w.Wait(3.2f);
        Assert.False(w.Shown("DenyScreen"));
        Assert.False(w.Shown("UI/GohanTime"));
        Assert.Equal("w_a_suihanki_kometaki", CookerPicture(w));
        Select(w, "item_ochawan_komenashi");
        w.Tap(Windows + "w_a_suihanki");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("香喷喷", StringComparison.Ordinal));
        Assert.Equal("USED", w.Query.GetObjectData("item_ochawan_komenashi"));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_ochawan_komeari"));
        w.CloseItem();
        Assert.Equal(new[] { "item_ochawan_komeari" }, StageHeld(w));
        Back(w);

        // The rag in the living room, the bucket on the veranda; the last of the three brings the grandmother along.
        Assert.Contains("抹布", w.HintText(), StringComparison.Ordinal);
        Go(w, "UI/MoveArea/RightBtn");
        w.Tap("Screen/Content/B/item_zokin");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("抹布", StringComparison.Ordinal));
        w.CloseItem();
        Assert.False(w.Shown("Screen/Content/B/item_zokin"));
        Assert.True(w.Shown("Screen/Content/B/b_oba"));
        Go(w, "UI/MoveArea/BottomBtn");
        w.Tap("Screen/Content/E/item_baketsu");
        var along = w.ReadDialogue();
        Assert.Contains(along, l => l.Contains("一桶清水", StringComparison.Ordinal));
        Assert.Contains(along, l => l.Contains("奶奶陪你去给地藏上供", StringComparison.Ordinal));
        w.Wait(3.5f);
        Assert.False(w.Shown("Screen/Content/B/b_oba"));
        Assert.True(w.Shown("Screen/Characters/Character1"));
        Assert.False(w.Shown("DenyScreen"));
        Assert.False(w.Shown("Windows/UpItem/Show/item_baketsu"));
        Assert.False(w.Shown("Screen/Content/E/item_baketsu"));
        Assert.Equal(new[] { "item_baketsu", "item_ochawan_komeari", "item_zokin" }, StageHeld(w).Order().ToArray());

        // The statue: washed with the bucket, wiped with the rag, then given the rice; out of turn it refuses.
        Assert.Contains("水桶", w.HintText(), StringComparison.Ordinal);
        Go(w, "Screen/Content/E/next");
        Go(w, "UI/MoveArea/RightBtn");
        Go(w, "UI/MoveArea/RightBtn");
        Go(w, "Screen/Content/D/next");
        w.Tap("Screen/Content/G/g_jizo");
        w.Wait(0.6f);
        Assert.True(w.Shown(Windows + "w_g_jizo"));
        Assert.Equal("w_g_jizo", StatuePicture(w));
        Unselect(w);
        w.Tap(Windows + "w_g_jizo");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("全是泥点", StringComparison.Ordinal));
        Select(w, "item_zokin");
        w.Tap(Windows + "w_g_jizo");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("越擦越脏", StringComparison.Ordinal));
        Select(w, "item_ochawan_komeari");
        w.Tap(Windows + "w_g_jizo");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("再供米饭", StringComparison.Ordinal));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_ochawan_komeari"));
        Select(w, "item_baketsu");
        w.Tap(Windows + "w_g_jizo");
        w.Wait(0.3f);
        Assert.Equal("USED", w.Query.GetObjectData("item_baketsu"));
        Assert.Equal("w_g_jizo", StatuePicture(w));
        Select(w, "item_zokin");
        w.Tap(Windows + "w_g_jizo");
        w.Wait(0.3f);
        Assert.Equal("USED", w.Query.GetObjectData("item_zokin"));
        Assert.Equal("w_g_jizo_clean", StatuePicture(w));
        Assert.False(w.Shown(Windows + "w_g_jizo/Osonae"));
        Assert.Contains("米饭", w.HintText(), StringComparison.Ordinal);
        Select(w, "item_ochawan_komeari");
        w.Tap(Windows + "w_g_jizo");
        w.Wait(0.3f);
        Assert.True(w.Shown(Windows + "w_g_jizo/Osonae"));
        Assert.False(w.Shown(Windows + "w_g_jizo/Flower"));
        Assert.Contains(w.ReadDialogue(), l => l.Contains("一起煮的新米饭", StringComparison.Ordinal));
        Assert.Equal("USED", w.Query.GetObjectData("item_ochawan_komeari"));
        Assert.Empty(StageHeld(w));
        Assert.Contains("Stage13/EscapeClearEvent: デバッグ3", w.Lines());
        w.Wait(2f);
        Assert.True(w.Shown("ResultWindow"), string.Join("\n", w.Lines().TakeLast(30)));
        Assert.Equal(1, w.Query.GetStageClearFlg(13));
        Assert.Contains("新米饭", w.Find("ResultWindow/UI_ResultBase/Message").GetComponent<Engine.UI.Label>()!.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The bedroom's wall shelf, opened on stage 12, shows its opened look from its record: no wheels to turn
    /// and no second pair of scissors. The shelf and its lock are stage 12's content; without them in the
    /// scene there is nothing to look at.
    /// </summary>
    private static void WallShelfStaysOpen(GameWorld w)
    {
        const string opener = "Screen/Content/C/c_washitsudana_inputbox";
        const string shelf = Windows + "w_c_washitsudana_inputbox";
        if (w.Runtime.Scenes.Find(opener) == null) return;
        Assert.Equal("OPEN", w.Query.GetObjectData("c_washitsudana_inputbox"));
        Go(w, "UI/MoveArea/RightBtn");
        w.Tap(opener);
        w.Wait(0.6f);
        Assert.True(w.Shown(shelf));
        Assert.All(new[] { "input1", "input2", "input3", "item_hasami" }, part => Assert.False(w.Shown(shelf + "/" + part), part));
        Back(w);
        Go(w, "UI/MoveArea/LeftBtn");
    }

    /// <summary>
    /// The number drawn on a bowl's bottom: its picture must hold exactly the bars of one of the lock's digit
    /// pictures, so what the player reads on the bowl is what the wheel shows.
    /// </summary>
    private static int DigitOn(string picture)
    {
        var art = Path.Combine(Engine.App.DataPaths.FindContentDirectory(), "art");
        string Read(string name) => File.ReadAllText(Directory.EnumerateFiles(art, name + ".svg", SearchOption.AllDirectories).Single());
        static string Bars(string svg) => string.Join("\n", Regex.Matches(svg, "<rect [^>]*fill=\"#b23a36\"[^>]*/>").Select(m => m.Value));
        var bars = Bars(Read(picture));
        var matches = Enumerable.Range(0, 10).Where(d => Bars(Read($"lock_digit_{d}")) == bars).ToList();
        Assert.True(matches.Count == 1, $"'{picture}' does not show exactly one of the lock's digits.");
        return matches[0];
    }

    private static string? BinPicture(GameWorld w) => w.Find(Windows + "w_a_komebitsu").GetComponent<Engine.UI.Image>()!.Sprite?.Name;

    private static string? CookerPicture(GameWorld w) => w.Find(Windows + "w_a_suihanki").GetComponent<Engine.UI.Image>()!.Sprite?.Name;

    private static string? StatuePicture(GameWorld w) => w.Find(Windows + "w_g_jizo").GetComponent<Engine.UI.Image>()!.Sprite?.Name;

    private static void Go(GameWorld w, string button)
    {
        w.Tap(button);
        w.Wait(1.2f);
    }

    private static void Back(GameWorld w)
    {
        w.Tap("Windows/UpWindow/Back");
        w.Wait(0.6f);
    }

    // An icon already selected stays so: a second tap would open its close-up.
    private static void Select(GameWorld w, string item)
    {
        if (Focused(w) == item) return;
        w.Tap(w.IconPath(item));
        w.Wait(0.3f);
    }

    // Tapping the selected icon steps it through its close-up and back to nothing selected.
    private static void Unselect(GameWorld w)
    {
        for (var i = 0; i < 3 && Focused(w) is { } held; i++)
        {
            w.Tap(w.IconPath(held));
            w.Wait(0.6f);
            if (w.Shown("Windows/UpItem/Close")) w.CloseItem();
        }
        Assert.Null(Focused(w));
    }

    private static string? Focused(GameWorld w) =>
        w.Runtime.Scenes.FindFirst<Core.Objects.Items.ItemController>()!.ItemFocusObj is { IsAlive: true } icon ? icon.Name : null;

    // The stage's own items in the bar; what earlier stages' rows may leave there is theirs.
    private static List<string> StageHeld(GameWorld w) => w.HeldItems().Where(StageItems.Contains).ToList();
}
