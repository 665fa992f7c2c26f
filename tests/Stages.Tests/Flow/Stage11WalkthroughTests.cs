using Core.App;
using Core.Objects.Stage;

namespace Stages.Tests.Flow;

/// <summary>
/// Stage 11 picked on the stage select with stages 1 to 10 behind the player: the net and the cage from the
/// entrance, the six insects of the veranda, the gap under its floor, the field and the path caught, the
/// TV board's right lock opened with the count of each kind, the mosquito coil, the story photo, and
/// "下一关" into stage 12.
/// </summary>
public sealed class Stage11WalkthroughTests
{
    private const string CloseUp = "Windows/UpItem/Show/";
    private const string Cage = CloseUp + "item_mushikago/";
    private const string Board = "Windows/UpWindow/Show/w_b_tvboard";
    private const string Lock = "Windows/UpWindow/Show/w_b_tvboard2_inputbox";

    private static readonly string[] StageItems = { "item_ami", "item_mushikago", "item_katori" };

    [Fact]
    public void Stage_eleven_is_played_from_the_stage_select_through_the_insects_and_the_coil_into_stage_twelve()
    {
        using var w = GameWorld.FromStageSelect(11);

        Assert.Equal("11", w.ChapterNumber());
        Assert.Equal("暑假捉虫记", w.ChapterTitle());
        var opening = w.OpenStage();
        Assert.Contains(opening, l => l.Contains("捕虫网和虫笼就放在门口", StringComparison.Ordinal));
        Assert.Contains(opening, l => l.Contains("电视柜右边的门", StringComparison.Ordinal));
        Assert.Empty(StageHeld(w));

        PlayToClear(w);
        Assert.Empty(w.Errors());

        w.PressNextInto(12);
        // Stage 11's steps are replayed: the net, the cage and the coil are used up and none comes back to
        // the bar; the insects stay caught and are gone from the garden.
        Assert.All(StageItems, i => Assert.Equal("USED", w.Query.GetObjectData(i)));
        Assert.All(global::Stages.Objects.InsectTarget.AllInsects, i => Assert.Equal("GET", w.Query.GetObjectData(i)));
        Assert.Equal("OPEN", w.Query.GetObjectData("b_tvboard2_inputbox"));
        w.OpenStage();
        Assert.Empty(StageHeld(w));
        Assert.False(w.Runtime.Scenes.Find("Screen/Content/D/item_ami") is { IsAlive: true, ActiveSelf: true });
        Assert.False(w.Runtime.Scenes.Find("Screen/Content/E/kuwagata1") is { IsAlive: true, ActiveSelf: true });
        Assert.Contains("ChapterStartSTAGE12", w.Lines());
        // Stage 12's own objects and lines come with that stage's content; nothing else may complain.
        Assert.All(w.Errors(), e => Assert.True(e.StartsWith("Stage12 set-up", StringComparison.Ordinal) || e.Contains("STAGE12_", StringComparison.Ordinal), e));
    }

    /// <summary>Stage 11's moves, from the end of its opening dialogue to the result window.</summary>
    internal static void PlayToClear(GameWorld w)
    {
        Assert.Contains("捕虫网", w.HintText(), StringComparison.Ordinal);
        w.Tap("Screen/Content/B/b_oba");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("每种虫子你捉到了几只", StringComparison.Ordinal));

        // A stag beetle on the veranda's post will not be caught by hand.
        Go(w, "UI/MoveArea/BottomBtn");
        Assert.True(w.Shown("Screen/Content/E/suika"));
        w.Tap("Screen/Content/E/kuwagata1");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("大钳子", StringComparison.Ordinal));
        Assert.Equal("", w.Query.GetObjectData("kuwagata1"));
        Go(w, "Screen/Content/E/next");

        // The net from the entrance; without the cage the grasshopper on the path has nowhere to go.
        Go(w, "UI/MoveArea/RightBtn");
        Go(w, "UI/MoveArea/RightBtn");
        Take(w, "Screen/Content/D/item_ami", "捕虫网");
        Assert.Contains("虫笼", w.HintText(), StringComparison.Ordinal);
        Go(w, "Screen/Content/D/next");
        Select(w, "item_ami");
        w.Tap("Screen/Content/G/batta1");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("没地方放", StringComparison.Ordinal));
        Assert.Equal("", w.Query.GetObjectData("batta1"));
        Go(w, "Screen/Content/G/next");
        Take(w, "Screen/Content/D/item_mushikago", "虫笼");
        Assert.Equal(new[] { "item_ami", "item_mushikago" }, StageHeld(w).Order().ToArray());

        // The six insects: the path, the veranda's posts, the gap under its floor, the field.
        Go(w, "Screen/Content/D/next");
        Catch(w, "Screen/Content/G/batta1");
        Go(w, "Screen/Content/G/next");
        Go(w, "UI/MoveArea/LeftBtn");
        Go(w, "UI/MoveArea/LeftBtn");
        Go(w, "UI/MoveArea/BottomBtn");
        Catch(w, "Screen/Content/E/kuwagata1");
        Catch(w, "Screen/Content/E/kuwagata2");
        w.Tap("Screen/Content/E/e_yukashita");
        w.Wait(0.6f);
        Catch(w, "Windows/UpWindow/Show/w_e_yukashita/batta2");
        w.Tap("Windows/UpWindow/Back");
        w.Wait(0.6f);
        Go(w, "UI/MoveArea/BottomBtn");
        Catch(w, "Screen/Content/F/semi1");
        Assert.Contains("蚂蚱", w.HintText(), StringComparison.Ordinal);

        // With one insect still free the right code does not open the lock.
        Go(w, "Screen/Content/F/next");
        Go(w, "Screen/Content/E/next");
        OpenLock(w);
        EnterCode(w);
        Assert.Equal("", w.Query.GetObjectData("b_tvboard2_inputbox"));
        Assert.True(w.Shown(Lock));
        w.Tap("Windows/UpWindow/Back");
        w.Wait(0.6f);
        w.Tap("Windows/UpWindow/Back");
        w.Wait(0.6f);
        Go(w, "UI/MoveArea/BottomBtn");
        Go(w, "UI/MoveArea/BottomBtn");
        Select(w, "item_ami");
        w.Tap("Screen/Content/F/batta3");
        // The sixth catch shows the full cage while the child counts the kinds.
        Assert.True(w.Shown(Cage + "batta3"));
        Assert.All(global::Stages.Objects.InsectTarget.AllInsects, i => Assert.True(w.Shown(Cage + i), i));
        Assert.Contains(w.ReadDialogue(), l => l.Contains("每种各有几只", StringComparison.Ordinal));
        CloseItem(w);
        Assert.Equal(new[] { "item_ami", "item_mushikago" }, StageHeld(w).Order().ToArray());
        Assert.Contains("三种虫子", w.HintText(), StringComparison.Ordinal);

        // The TV board's right lock: a stag beetle, a grasshopper and a cicada are drawn over its wheels.
        Go(w, "Screen/Content/F/next");
        Go(w, "Screen/Content/E/next");
        OpenLock(w);
        Assert.True(w.Shown(Lock + "/mark_kuwagata") && w.Shown(Lock + "/mark_batta") && w.Shown(Lock + "/mark_semi"));
        EnterCode(w);
        Assert.Equal("OPEN", w.Query.GetObjectData("b_tvboard2_inputbox"));
        Assert.False(w.Shown(Lock));
        Assert.False(w.Shown(Board + "/b_tvboard2_inputbox"));
        // Nothing is used up: the net and the cage stay in the bar until the stage is over.
        Assert.Equal(new[] { "item_ami", "item_mushikago" }, StageHeld(w).Order().ToArray());

        // The coil, 奶奶's photo, then the result.
        w.Tap(Board + "/item_katori");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("找到蚊香了", StringComparison.Ordinal));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_katori"));
        w.Wait(1.5f);
        w.TapThroughStoryPhoto(11, "item_mushikago_up_full");
        w.Wait(1.5f);
        Assert.Contains("虫笼", w.Find("ResultWindow/UI_ResultBase/Message").GetComponent<Engine.UI.Label>()!.Text, StringComparison.Ordinal);
    }

    // The TV board's window from the living room, then the padlock on its right door.
    private static void OpenLock(GameWorld w)
    {
        w.Tap("Screen/Content/B/b_tvboard");
        w.Wait(0.6f);
        Assert.False(w.Shown(Board + "/item_katori"));
        w.Tap(Board + "/b_tvboard2_inputbox");
        w.Wait(0.6f);
        Assert.True(w.Shown(Lock));
    }

    // Each wheel is turned until it shows its digit of 2, 3, 1, then the box is given its second.
    private static void EnterCode(GameWorld w)
    {
        var box = w.Find(Lock).GetComponent<Core.Objects.CodeBoxes.InputBox>()!;
        // The wheels keep their digits when the window is shut; a code already set is checked again only
        // after a turn, so the last wheel goes once round.
        if (box.Locknums[0] == 2 && box.Locknums[1] == 3 && box.Locknums[2] == 1)
            for (var t = 0; t < 10; t++)
            {
                w.Tap(Lock + "/input3");
                w.Wait(0.2f);
            }
        foreach (var (wheel, digit) in new[] { (1, 2), (2, 3), (3, 1) })
            for (var t = 0; t < 10 && box.Locknums[wheel - 1] != digit; t++)
            {
                w.Tap($"{Lock}/input{wheel}");
                w.Wait(0.2f);
            }
        Assert.Equal("lock_digit_2", w.Find(Lock + "/input_disp1").GetComponent<Engine.UI.Image>()!.Sprite?.Name);
        w.Wait(1.5f);
    }

    private static void Take(GameWorld w, string path, string said)
    {
        w.Tap(path);
        Assert.Contains(w.ReadDialogue(), l => l.Contains(said, StringComparison.Ordinal));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData(path[(path.LastIndexOf('/') + 1)..]));
        CloseItem(w);
        Assert.False(w.Shown(path));
    }

    // With the net in hand and the cage held, the insect leaves its place and appears in the cage.
    private static void Catch(GameWorld w, string path)
    {
        var insect = path[(path.LastIndexOf('/') + 1)..];
        Select(w, "item_ami");
        w.Tap(path);
        w.Wait(0.3f);
        Assert.Equal("GET", w.Query.GetObjectData(insect));
        Assert.False(w.Shown(path));
        Assert.True(w.Find("Windows/UpItem").FindDeep("item_mushikago")?.Find(insect) is { ActiveSelf: true }, $"The cage shows no '{insect}'.");
    }

    private static void Go(GameWorld w, string button)
    {
        w.Tap(button);
        w.Wait(1.2f);
    }

    // An icon already selected stays so: a second tap would open its close-up.
    private static void Select(GameWorld w, string item)
    {
        if (w.Runtime.Scenes.FindFirst<Core.Objects.Items.ItemController>()!.ItemFocusObj is { IsAlive: true, Name: var held } && held == item) return;
        w.Tap(w.IconPath(item));
        w.Wait(0.3f);
    }

    // The stage's own items in the bar; what earlier stages' rows may leave there is theirs.
    private static List<string> StageHeld(GameWorld w) => w.HeldItems().Where(StageItems.Contains).ToList();

    private static void CloseItem(GameWorld w) => w.CloseItem();
}
