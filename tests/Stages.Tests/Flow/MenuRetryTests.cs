using Core.App.Menus;

namespace Stages.Tests.Flow;

/// <summary>The in-game menu's interstitial counts, across a retry from the menu.</summary>
public sealed class MenuRetryTests
{
    private static void Open(GameWorld w)
    {
        w.Tap("UI/UIHeader/Menu");
        w.Wait(0.3f);
    }

    private static void Close(GameWorld w)
    {
        w.Tap("MenuWindow/CloseBtn");
        w.Wait(0.3f);
    }

    private static void StartStage(GameWorld w)
    {
        w.Tap("ChapterWindow/Tap_area");
        w.Wait(2f);
        w.ReadDialogue();
    }

    private static Menu TheMenu(GameWorld w) => w.Find("MenuWindow").GetComponent<Menu>()!;

    [Fact]
    public void A_retry_from_the_menu_starts_the_counts_again_from_zero()
    {
        using var w = new GameWorld();
        w.LoadGame();
        w.Wait(2f);
        StartStage(w);
        Open(w);                         // the first opening of a play never counts
        Close(w);
        w.Wait(12f);
        Open(w);                         // count 1, 12 s
        Close(w);
        Open(w);                         // count 2: one more would arm the interstitial
        Assert.Equal((2, 12), (TheMenu(w).showcnt, TheMenu(w).total_sec));

        w.Tap("MenuWindow/RetryBtn");
        w.Wait(4f);
        StartStage(w);
        Assert.Equal((0, 0, false), (TheMenu(w).showcnt, TheMenu(w).total_sec, TheMenu(w).ismenushowflg));

        Open(w);                         // the first opening of the new play does not count either
        Close(w);
        Open(w);                         // count 1 of the new play
        Assert.Equal(1, TheMenu(w).showcnt);
        Assert.True(TheMenu(w).total_sec < 10, $"{TheMenu(w).total_sec} s counted");
        Assert.False(w.Shown("UI/WaitAdview"));
        Assert.Empty(w.Errors());
    }
}
