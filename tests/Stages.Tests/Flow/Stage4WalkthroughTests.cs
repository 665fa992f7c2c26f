using System.Globalization;
using System.Text.RegularExpressions;
using Core.Objects.Stage;
using Engine.Core;
using Engine.UI;

namespace Stages.Tests.Flow;

/// <summary>
/// Stage 4 played headless as a player plays it: picked on the stage select with stages 1 to 3 behind the
/// player, from the chapter title through the picture book, the torn memo and the storage lock to the
/// glasses, the result and "下一关".
/// </summary>
public sealed class Stage4WalkthroughTests
{
    private static readonly string[] StageItems = { "item_book", "item_memo1", "item_memo2", "item_memo3", "item_glass" };

    [Fact]
    public void Stage_four_is_played_from_the_stage_select_through_the_glasses_to_the_next_stage()
    {
        using var w = GameWorld.FromStageSelect(4);

        Assert.Equal("4", w.ChapterNumber());
        Assert.Contains(w.OpenStage(), l => l.Contains("念绘本", StringComparison.Ordinal));
        // The earlier stages are replayed: the grandmother in her vest, the tea drunk; nothing of this stage yet.
        Assert.Equal("wear", w.Query.GetObjectData("b_oba"));
        Assert.Equal("USED", w.Query.GetObjectData("item_kyuusu2"));
        var carried = w.HeldItems();
        Assert.DoesNotContain(carried, StageItems.Contains);
        Assert.True(w.Shown("Screen/Content/B/item_book") && w.Shown("Screen/Content/B/item_memo1"));

        // The hint points at this stage's first step.
        w.Tap("UI/UIHeader/Hint");
        w.Wait(0.5f);
        Assert.Contains("念绘本", w.Find("HintWindow/Panel/Front/Content/Text").GetComponent<Label>()!.Text, StringComparison.Ordinal);
        w.Tap("HintWindow/Panel/CloseBtn");
        w.Wait(0.5f);

        PlayToClear(w);
        Assert.Equal(carried, w.HeldItems());
        Assert.True(w.Errors().Count == 0, string.Join("\n", w.Errors()));

        // "下一关" starts stage 5 with this stage's steps replayed: the storage stays open, the glasses given.
        w.PressNextInto(5);
        Assert.Equal("OPEN", w.Query.GetObjectData("b_storage_inputbox"));
        foreach (var item in StageItems) Assert.Equal("USED", w.Query.GetObjectData(item));
        Assert.Equal(carried, w.HeldItems());
        Assert.NotEmpty(w.OpenStage());
        Assert.True(w.Errors().Count == 0, string.Join("\n", w.Errors()));
    }

    /// <summary>
    /// Stage 4's moves, from the end of its opening dialogue to the result window: the one list that every
    /// test playing stage 4 through goes by. The storage lock is pressed in the order the joined memo's
    /// picture shows, colour by colour, so the memo and the lock cannot drift apart.
    /// </summary>
    internal static void PlayToClear(GameWorld w)
    {
        // Without the book the grandmother says what it looks like and where it lies.
        w.Tap("Screen/Content/B/b_oba");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("橙色", StringComparison.Ordinal));

        // The picture book from the floor, then to the grandmother: she needs her glasses, locked away.
        w.Tap("Screen/Content/B/item_book");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("太阳和小山", StringComparison.Ordinal));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_book"));
        Assert.False(w.Shown("Screen/Content/B/item_book"));
        w.CloseItem();
        Give(w, "item_book");
        var told = w.ReadDialogue();
        Assert.Contains(told, l => l.Contains("老花镜", StringComparison.Ordinal));
        Assert.Contains(told, l => l.Contains("撕成了两半", StringComparison.Ordinal));
        Assert.Equal("USED", w.Query.GetObjectData("item_book"));
        Assert.Null(w.Icon("item_book"));
        w.Tap("Screen/Content/B/b_oba");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("照纸条上画的顺序", StringComparison.Ordinal));

        // The storage lock stays shut to the right order while the memo is not whole.
        OpenLock(w);
        PressInOrder(w, MemoOrder());
        w.Wait(1.5f);
        Assert.Equal("", w.Query.GetObjectData("b_storage_inputbox"));
        Assert.True(w.Shown("Windows/UpWindow/Show/w_b_storage_inputbox"));
        w.Tap("Windows/UpWindow/Back");
        w.Wait(0.6f);
        w.Tap("Windows/UpWindow/Back");
        w.Wait(0.6f);

        // One memo half in the living room, the other on the veranda below it.
        w.Tap("Screen/Content/B/item_memo1");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("红、红、蓝", StringComparison.Ordinal));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_memo1"));
        w.CloseItem();
        w.Tap("UI/MoveArea/BottomBtn");
        w.Wait(1f);
        Assert.Equal("檐廊", w.Find("UI/UIHeader/map/Text").GetComponent<Label>()!.Text);
        w.Tap("Screen/Content/E/item_makura_cover");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("枕套", StringComparison.Ordinal));
        Assert.Equal("", w.Query.GetObjectData("item_makura_cover"));
        w.Tap("Screen/Content/E/item_memo2");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("蓝、绿", StringComparison.Ordinal));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_memo2"));
        Assert.False(w.Shown("Screen/Content/E/item_memo2"));
        w.CloseItem();

        // The halves joined on the first half's close-up: the whole memo with the order on it.
        w.Tap(w.IconPath("item_memo1"));
        w.Wait(0.3f);
        w.Tap(w.IconPath("item_memo1"));
        w.Wait(0.6f);
        Assert.True(w.Shown("Windows/UpItem/Show/item_memo1"));
        w.Tap(w.IconPath("item_memo2"));
        w.Wait(0.3f);
        w.Tap("Windows/UpItem/Show/item_memo1");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("红、红、蓝、蓝、绿", StringComparison.Ordinal));
        Assert.Equal("USED", w.Query.GetObjectData("item_memo1"));
        Assert.Equal("USED", w.Query.GetObjectData("item_memo2"));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_memo3"));
        Assert.True(w.Shown("Windows/UpItem/Show/item_memo3"));
        w.CloseItem();
        Assert.Null(w.Icon("item_memo1"));
        Assert.Null(w.Icon("item_memo2"));

        // Back up to the living room; a wrong first press, then the memo's order opens the storage.
        w.Tap("Screen/Content/E/next");
        w.Wait(1f);
        Assert.Equal("客厅", w.Find("UI/UIHeader/map/Text").GetComponent<Label>()!.Text);
        OpenLock(w);
        var order = MemoOrder();
        PressInOrder(w, new[] { order[^1] }.Concat(order).ToArray());
        w.Wait(1.5f);
        Assert.Equal("OPEN", w.Query.GetObjectData("b_storage_inputbox"));
        Assert.Equal("USED", w.Query.GetObjectData("item_memo3"));
        Assert.Null(w.Icon("item_memo3"));
        Assert.True(w.Shown("Windows/UpWindow/Show/w_b_storage"));
        Assert.Equal("w_b_storage_open", w.Find("Windows/UpWindow/Show/w_b_storage").GetComponent<Image>()!.Sprite?.Name);
        Assert.False(w.Shown("Windows/UpWindow/Show/w_b_storage/b_storage_inputbox"));

        // The glasses from the open drawer to the grandmother: she reads, and the stage is cleared.
        w.Tap("Windows/UpWindow/Show/w_b_storage/item_glass");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("老花镜", StringComparison.Ordinal));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_glass"));
        w.CloseItem();
        Assert.False(w.Shown("Windows/UpWindow/Show/w_b_storage/item_glass"));
        w.Tap("Windows/UpWindow/Back");
        w.Wait(0.6f);
        Give(w, "item_glass");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("清清楚楚", StringComparison.Ordinal));
        Assert.Equal("USED", w.Query.GetObjectData("item_glass"));
        Assert.Null(w.Icon("item_glass"));
        Assert.Contains("Stage4/EscapeClearEvent: デバッグ3", w.Lines());
        Assert.True(w.Shown("ResultWindow"));
        Assert.Equal(1, w.Query.GetStageClearFlg(4));
    }

    /// <summary>
    /// The buttons to press, read off the joined memo's close-up as a player reads it: its coloured dots
    /// from left to right, each the colour of one of the lock's buttons, counted from the left.
    /// </summary>
    private static int[] MemoOrder()
    {
        var art = Path.Combine(Engine.App.DataPaths.FindContentDirectory(), "art");
        var buttons = Circles(Path.Combine(art, "objects", "B", "w_b_storage_inputbox.svg"), r => r >= 60).Select(c => c.Fill).ToList();
        var dots = Circles(Path.Combine(art, "items", "closeups", "item_memo3_up.svg"), r => r is >= 20 and < 60).Select(c => c.Fill).ToList();
        Assert.Equal(3, buttons.Distinct().Count());
        return dots.Where(buttons.Contains).Select(f => buttons.IndexOf(f) + 1).ToArray();
    }

    // The filled circles of a picture in the given size, left to right (a shift of the picture's groups moves them all alike).
    private static List<(double X, string Fill)> Circles(string file, Func<double, bool> radius) =>
        Regex.Matches(File.ReadAllText(file), "<circle cx=\"([0-9.]+)\" cy=\"[0-9.]+\" r=\"([0-9.]+)\" fill=\"(#[0-9a-f]{6})\"")
            .Where(m => radius(double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture)))
            .Select(m => (double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), m.Groups[3].Value))
            .OrderBy(c => c.Item1).ToList();

    // From the living room: the storage's window, then its lock part.
    private static void OpenLock(GameWorld w)
    {
        w.Tap("Screen/Content/B/b_storage");
        w.Wait(0.6f);
        Assert.True(w.Shown("Windows/UpWindow/Show/w_b_storage"));
        w.Tap("Windows/UpWindow/Show/w_b_storage/b_storage_inputbox");
        w.Wait(0.6f);
        Assert.True(w.Shown("Windows/UpWindow/Show/w_b_storage_inputbox"));
    }

    private static void PressInOrder(GameWorld w, int[] buttons)
    {
        Assert.NotEmpty(buttons);
        foreach (var n in buttons)
        {
            w.Tap($"Windows/UpWindow/Show/w_b_storage_inputbox/input{n}");
            w.Wait(0.3f);
        }
    }

    private static void Give(GameWorld w, string item)
    {
        w.Tap(w.IconPath(item));
        w.Wait(0.3f);
        w.Tap("Screen/Content/B/b_oba");
    }
}
