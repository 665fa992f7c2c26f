using Core.Objects.Stage;
using Engine.Core;

namespace Stages.Tests.Flow;

/// <summary>
/// Stage 10 picked on the stage select with stages 1 to 9 behind the player: the grandmother's umbrella and
/// the lamps drawn on its tag, the shoe cupboard's lamp lock, the new shoes put on, the grandmother getting
/// ready, and "下一关" into stage 11.
/// </summary>
public sealed class Stage10WalkthroughTests
{
    private const string Window = "Windows/UpWindow/Show/";

    private static readonly string[] StageItems = { "item_kasa", "item_kutu" };

    [Fact]
    public void Stage_ten_is_played_from_the_stage_select_through_the_new_shoes_into_stage_eleven()
    {
        using var w = GameWorld.FromStageSelect(10);

        Assert.Equal("10", w.ChapterNumber());
        Assert.Equal("樱花和新鞋", w.ChapterTitle());
        var opening = w.OpenStage();
        Assert.Contains(opening, l => l.Contains("放在门口的鞋柜里", StringComparison.Ordinal));
        Assert.Contains(opening, l => l.Contains("画在伞柄的小木牌上", StringComparison.Ordinal));

        PlayToClear(w);
        Assert.Empty(w.Errors());

        w.PressNextInto(11);
        // Stage 10's steps are replayed: the umbrella and the shoes are used up and neither comes back to the
        // bar; the cupboard stays open, empty, without its lock part.
        Assert.All(StageItems, i => Assert.Equal("USED", w.Query.GetObjectData(i)));
        Assert.Equal("OPEN", w.Query.GetObjectData("d_getabako"));
        w.OpenStage();
        Assert.Empty(StageHeld(w));
        Assert.True(w.Find("Windows/UpWindow/Hiddens/WinD/w_d_getabako/Door").ActiveSelf);
        Assert.False(w.Find("Windows/UpWindow/Hiddens/WinD/w_d_getabako/d_getabako_inputbox").ActiveSelf);
        Assert.False(w.Runtime.Scenes.Find("Windows/UpWindow/Hiddens/WinD/w_d_getabako/item_kutu") is { IsAlive: true, ActiveSelf: true });
        Assert.True(w.Shown("Screen/Content/B/b_oba"));
        Assert.False(w.Runtime.Scenes.Find("Screen/Content/E/e_sakura") is { ActiveSelf: true });
        Assert.Contains("ChapterStartSTAGE11", w.Lines());
        // Stage 11's own objects and lines come with that stage's content; nothing else may complain.
        Assert.All(w.Errors(), e => Assert.True(e.StartsWith("Stage11 set-up", StringComparison.Ordinal) || e.Contains("STAGE11_", StringComparison.Ordinal), e));
    }

    /// <summary>Stage 10's moves, from the end of its opening dialogue (the umbrella shown close up) to the result window.</summary>
    internal static void PlayToClear(GameWorld w)
    {
        // The opening hands over the umbrella and shows it close up, with the lamps on its tag.
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_kasa"));
        Assert.True(w.Shown("Windows/UpItem/Show/item_kasa"));
        Assert.Equal("item_kasa_up", w.Find("Windows/UpItem/Show/item_kasa").GetComponent<Engine.UI.Image>()!.Sprite?.Name);
        w.CloseItem();
        Assert.Equal(new[] { "item_kasa" }, StageHeld(w));
        Assert.Contains("鞋柜", w.HintText(), StringComparison.Ordinal);
        // The cherry tree is out beyond the veranda; 奶奶 has nothing to say today.
        Go(w, "UI/MoveArea/BottomBtn");
        Assert.True(w.Shown("Screen/Content/E/e_sakura"));
        Go(w, "Screen/Content/E/next");
        w.Tap("Screen/Content/B/b_oba");
        w.Wait(0.5f);
        Assert.False(w.Shown("UI/SerifArea"));

        // The entrance: the shoe cupboard is shut, its lock part on the doors.
        Go(w, "UI/MoveArea/RightBtn");
        Go(w, "UI/MoveArea/RightBtn");
        w.Tap("Screen/Content/D/d_getabako");
        w.Wait(0.6f);
        Assert.True(w.Shown(Window + "w_d_getabako"));
        Assert.False(w.Shown(Window + "w_d_getabako/item_kutu"));
        Assert.False(w.Shown(Window + "w_d_getabako/Door"));
        w.Tap(Window + "w_d_getabako/d_getabako_inputbox");
        w.Wait(0.6f);
        var lockWindow = Window + "w_d_getabako_inputbox/";
        Assert.True(w.Shown(lockWindow + "input1"));

        // Two yellow and five green lamps do not open it; the third yellow one does, as the tag shows.
        Press(w, lockWindow + "input1", 2);
        Press(w, lockWindow + "input2", 5);
        w.Wait(1.5f);
        Assert.Equal("", w.Query.GetObjectData("d_getabako"));
        Assert.Equal(new[] { "lock_lamp_on", "lock_lamp_on", "lock_lamp_off", "lock_lamp_off", "lock_lamp_off" }, Lamps(w, lockWindow, 1));
        Assert.All(Lamps(w, lockWindow, 6), l => Assert.Equal("lock_lamp_on2", l));
        Press(w, lockWindow + "input1", 1);
        w.Wait(1.5f);
        Assert.Equal("OPEN", w.Query.GetObjectData("d_getabako"));
        Assert.Equal("USED", w.Query.GetObjectData("item_kasa"));
        Assert.Empty(StageHeld(w));
        Assert.False(w.Shown(Window + "w_d_getabako_inputbox"));
        Assert.True(w.Shown(Window + "w_d_getabako/Door"));
        Assert.False(w.Shown(Window + "w_d_getabako/d_getabako_inputbox"));
        Assert.True(w.Shown(Window + "w_d_getabako/item_kutu"));
        Assert.Contains("新鞋", w.HintText(), StringComparison.Ordinal);

        // The shoes are put on; 奶奶 gets ready behind the fade (no tap gets through it) and comes to the
        // door; then the result.
        w.Tap(Window + "w_d_getabako/item_kutu");
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_kutu"));
        Assert.False(w.Shown(Window + "w_d_getabako/item_kutu"));
        var shoes = w.ReadDialogue();
        Assert.Contains(shoes, l => l.Contains("正合脚", StringComparison.Ordinal));
        Assert.Contains(shoes, l => l.Contains("换身衣服", StringComparison.Ordinal));
        Assert.Contains(shoes, l => l.Contains("雨停了", StringComparison.Ordinal));
        Assert.Equal("USED", w.Query.GetObjectData("item_kutu"));
        Assert.False(w.Shown("Windows/UpItem/Show/item_kutu"));
        Assert.False(w.Runtime.Scenes.Find("Screen/Content/B/b_oba") is { ActiveSelf: true });
        w.Wait(1.5f);
        Assert.True(w.Shown("ResultWindow"), string.Join("\n", w.Lines().TakeLast(30)));
        Assert.Equal(1, w.Query.GetStageClearFlg(10));
        w.Wait(1.5f);
        Assert.Contains("河边看樱花", w.Find("ResultWindow/UI_ResultBase/Message").GetComponent<Engine.UI.Label>()!.Text, StringComparison.Ordinal);
    }

    private static void Go(GameWorld w, string button)
    {
        w.Tap(button);
        w.Wait(1.2f);
    }

    private static void Press(GameWorld w, string button, int times)
    {
        for (var i = 0; i < times; i++)
        {
            w.Tap(button);
            w.Wait(0.3f);
        }
    }

    // The pictures the five lamps of one row show, from its first display on.
    private static string?[] Lamps(GameWorld w, string lockWindow, int first) =>
        Enumerable.Range(first, 5)
            .Select(n => w.Find(lockWindow + "input_disp" + n).GetComponent<Engine.UI.Image>() is { } image ? (image.OverrideSprite ?? image.Sprite)?.Name : null)
            .ToArray();

    // The stage's own items in the bar; what earlier stages' rows may leave there is theirs.
    private static List<string> StageHeld(GameWorld w) => w.HeldItems().Where(StageItems.Contains).ToList();
}
