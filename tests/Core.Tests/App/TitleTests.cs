/*
 * Tests the title screen: where the start button leads, how the screen looks after the ending, and
 * what the link buttons open. The start rule is checked as a plain function of two saved values,
 * then twice more through real taps and scene changes. Saved values are written before the scene
 * is loaded, and tests that tap first wait for the start overlay to go.
 */
using Core.App;
using Engine.Prefs;
using Engine.UI;

namespace Core.Tests.App;

public sealed class TitleTests
{
    // The start overlay covers the title (and takes its taps) until it has faded away.
    private static void LoadTitle(AppWorld w)
    {
        w.Load("TitleScene");
        // 40 frames outlast the fade of about 34; the assertion below catches a fade that has
        // become longer.
        w.T.Step(40);
        Assert.Null(w.Runtime.Scenes.Find("UI/AppInitBg"));
    }

    /// <summary>
    /// Flag 1 for stage 1 wins whatever the opening flag says. Otherwise only the exact text "YES"
    /// leads into the game, so "yes" gives the opening.
    /// </summary>
    [Theory]
    [InlineData(9, "NO", "OpeningScene")]
    [InlineData(9, "YES", "Game")]
    [InlineData(1, "NO", "StageSelectScene")]
    [InlineData(1, "YES", "StageSelectScene")]
    [InlineData(1, "garbled", "StageSelectScene")]
    // A value the game never writes counts as "opening not seen" instead of leaving the start dead.
    [InlineData(9, "garbled", "OpeningScene")]
    [InlineData(9, "", "OpeningScene")]
    [InlineData(9, "yes", "OpeningScene")]
    public void The_start_rule_picks_the_scene(int stage1Flag, string openingFlag, string expected) =>
        Assert.Equal(expected, Title.StartTarget(stage1Flag, openingFlag));

    [Fact]
    public void A_fresh_install_starts_into_the_opening_and_the_start_button_locks()
    {
        using var w = new AppWorld();
        LoadTitle(w);
        var start = w.Runtime.Scenes.Find("UI/StartBtn")!.GetComponent<Button>()!;
        w.Tap("UI/StartBtn");
        // Checked before the scene change is stepped through, as the lock has to hold while the
        // old scene is still showing.
        Assert.False(start.Interactable);
        w.StepThroughChange();
        Assert.Equal("OpeningScene", w.Active);
    }

    [Fact]
    public void After_a_clear_of_stage_1_the_start_leads_to_the_stage_select()
    {
        using var w = new AppWorld(1);
        PlayerPrefs.SetString(Title.OpeningFlagKey, "YES");
        LoadTitle(w);
        w.Tap("UI/StartBtn");
        w.StepThroughChange();
        Assert.Equal("StageSelectScene", w.Active);
        Assert.Contains("GetStageClearFlg === 1", w.T.LogLines());
    }

    [Fact]
    public void After_the_ending_the_title_shows_the_clear_picture_without_the_character()
    {
        using var w = new AppWorld();
        PlayerPrefs.SetString(Title.EndingKey, "CLEAR");
        // Loaded without waiting for the overlay, since this test only reads the picture and taps
        // nothing.
        w.Load("TitleScene");
        var bg = w.Runtime.Scenes.Find("UI/Bg")!.GetComponent<Image>()!;
        Assert.Equal("clearbg", bg.Sprite!.Name);
        Assert.False(w.Runtime.Scenes.Find("UI/Chara")!.ActiveSelf);
    }

    [Fact]
    public void The_privacy_button_opens_the_privacy_page_and_the_messenger_button_its_window()
    {
        using var w = new AppWorld();
        LoadTitle(w);
        w.Tap("UI/Links/PrivacyBtn");
        // The whole list is compared, so opening a second page by the same tap would fail.
        Assert.Equal(new[] { Utilitie.PRIVACY_PAGE_URL }, w.Browser.Opened);
        w.Tap("UI/Links/LineBtn");
        Assert.True(w.Runtime.Scenes.Find("UI/LineWindow")!.ActiveSelf);
        w.Tap("UI/LineWindow/Close");
        Assert.False(w.Runtime.Scenes.Find("UI/LineWindow")!.ActiveSelf);
    }
}
