/*
 * Plays a seeded game at stage 2 and leaves through the menu's title button, which brings up an
 * interstitial while the title waits behind a black fade. The draw list and a raycast check that
 * the ad lies above that fade. Closing the ad must then end the fade and show the title.
 */
using Core.App.Fades;
using Core.Objects.Stage;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using Platform.Ads;

namespace Stages.Tests.Flow;

/// <summary>The interstitial that follows a scene change from stage 2 on, as the player sees it: over the black fade, closable.</summary>
public sealed class SceneChangeAdTests
{
    [Fact]
    public void The_interstitial_after_back_to_title_is_drawn_over_the_fade_and_its_close_button_lets_the_title_in()
    {
        using var w = new GameWorld(asDesktop: true);
        // Has to come before LoadGame, because the scene opens the stage held here.
        new SceneObject("StageManager").AddComponent<StageManager>().stageno = 2;
        w.T.Step(1);
        w.LoadGame();
        w.Query.SetStageClearFlg(1);
        w.Wait(2f);
        w.Tap("ChapterWindow/Tap_area");
        w.Wait(2f);
        w.ReadDialogue();

        w.Tap("UI/UIHeader/Menu");
        w.Wait(0.6f);
        w.Tap("MenuWindow/TitleBtn");
        w.Wait(3f);

        // The scene behind is the title under a full black fade; the ad waits for the player.
        Assert.Equal("TitleScene", w.Runtime.Scenes.ActiveScene.Name);
        Assert.True(w.Ads.Current?.Kind == AdKind.Interstitial, string.Join("\n", w.Lines().TakeLast(30)));
        var fade = FadeManager.Instance;
        Assert.True(fade.isFading);
        Assert.True(fade.fadeAlpha > 0.95f);

        var overlay = w.Runtime.Scenes.FindFirst<AdOverlay>()!;
        var close = overlay.CloseButton!;
        var drawn = new DrawList();
        SceneDrawer.Collect(w.Runtime, drawn);
        var commands = drawn.Commands.ToList();
        // Later commands paint over earlier ones, so the last wide, near-opaque rectangle counts
        // as the fade.
        var fadeAt = commands.FindLastIndex(c => c is FillRect { Color.A: > 0.95f } f && f.Screen.Width >= 1080);
        var closeText = close.Find("Text")!.GetComponent<Label>()!.Text;
        // Matching by prefix also finds a label drawn in pieces; a miss gives -1, which fails the
        // order check.
        var closeAt = commands.FindIndex(c => c is DrawText t && closeText.StartsWith(t.Text.Trim(), StringComparison.Ordinal));
        Assert.True(fadeAt >= 0, "No fade was drawn.");
        Assert.True(closeAt > fadeAt, $"The close button's text is drawn at {closeAt}, under the fade drawn at {fadeAt}.");
        // Drawing order alone does not prove that a tap arrives, hence the hit test.
        Assert.Same(close, w.Runtime.Input.Raycast(close.Rect.WorldCenter));

        w.Runtime.Input.TapObject(close);
        w.Wait(1.5f);
        Assert.Null(w.Ads.Current);
        Assert.False(fade.isFading);
        Assert.True(w.Shown("UI/TitlePlate"));
    }
}
