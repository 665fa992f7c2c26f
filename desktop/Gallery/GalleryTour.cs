using Core.App;
using Core.App.Menus;
using Core.App.Fades;
using Core.Data;
using Core.Objects.Clear;
using Core.Objects.Items;
using Core.Objects.Screens;
using Core.Objects.Stage;
using Core.Objects.Windows;
using Core.Story;
using Core.Story.Controller;
using Engine.Core;
using Platform.Ads;
using Platform.Utility;

namespace Desktop.Gallery;

/// <summary>
/// The way through every fixed screen and window of the game, as steps for <see cref="GalleryRun"/>:
/// the title and its dialogs, the opening and ending slides, the stage select's pages, the chapter
/// card, every area, close-up and item view of the game scene, the dialogue with and without a face,
/// the hint window's tabs, the menu, the tutorial pages, the story photo, the result, the kit's
/// dialogs and every simulated ad. It plays the real scenes; it only skips the walking between them.
/// </summary>
public sealed class GalleryTour(Runtime runtime, AdPluginStandIn? ads)
{
    private SceneObject? Find(string path) => runtime.Scenes.Find(path);

    private T? First<T>() where T : Component => runtime.Scenes.FindFirst<T>();

    private static GalleryStep Step(string label, Action? act, float wait = 0.3f, string? shot = null) => new(label, act, wait, shot);

    private GalleryStep Tap(string path, float wait = 0.6f, string? shot = null) =>
        Step("tap " + path, () => runtime.Input.TapObject(path), wait, shot);

    private GalleryStep Scene(string name, float wait, string? shot = null) =>
        Step("scene " + name, () => runtime.Scenes.LoadSceneNow(name), wait, shot);

    private GalleryStep CloseDialogs() => Step("close the native dialogs", () =>
    {
        foreach (var d in runtime.Scenes.FindAll<DialogOverlay>()) d.Close();
    });

    public IEnumerable<GalleryStep> Steps()
    {
        // From the boot scene, which seeds the save, to the title and what its buttons open.
        yield return Scene("Boot", 6f, "title");
        yield return Tap("UI/Links/CadpaBtn", 0.6f, "title-age-rating");
        yield return CloseDialogs();
        yield return Tap("UI/Links/LineBtn", 0.6f, "title-chat-window");
        yield return Tap("UI/LineWindow", 0.6f, "title-chat-cannot-join");
        yield return CloseDialogs();
        yield return Tap("UI/LineWindow/Close", 0.4f);
        yield return Tap("UI/Links/TwitterBtn", 2f, "title-link-cannot-open");
        yield return CloseDialogs();

        // The opening's slides, one tap each.
        yield return Scene("OpeningScene", 1f);
        for (var i = 1; i <= 4; i++)
            yield return Step("opening slide " + i, () => First<Opening>()?.OnClick(), 3.5f, "opening-" + i);

        // The stage select's pages.
        yield return Scene("StageSelectScene", 1.5f, "stage-select-1");
        for (var i = 2; i <= 3; i++)
            yield return Step("stage-select page " + i, () => First<PageView>()?.Next(), 1.5f, "stage-select-" + i);

        // The game scene on stage 1.
        yield return Step("stage 1", () => StageManager.Instance.stageno = 1);
        yield return Scene("Game", 2.5f, "chapter-card-1");
        yield return Tap("ChapterWindow/Tap_area", 2.5f, "dialogue-with-face");
        yield return FinishDialogue();
        yield return new GalleryStep("a line said by no face", SayWithoutFace, 2f, "dialogue-without-face");
        yield return FinishDialogue();
        // That line may belong to a block that ends the stage: start stage 1 afresh for the windows.
        yield return Step("stage 1 again", () => StageManager.Instance.stageno = 1);
        yield return Scene("Game", 2.5f);
        yield return Tap("ChapterWindow/Tap_area", 2.5f);
        yield return FinishDialogue();

        // The hint window: covered, then with both tabs once the hint is seen.
        yield return Tap("UI/UIHeader/Hint", 0.8f, "hint-covered");
        yield return Tap("HintWindow/Panel/CloseBtn", 0.5f);
        yield return Step("hint seen", () =>
        {
            var q = First<QueryManager>();
            if (q == null) return;
            var no = q.GetNoClearHintno(StageManager.Instance.stageno);
            q.UpdProgressHint(no);
            q.UpdProgressAnswer(no);
        });
        yield return Tap("UI/UIHeader/Hint", 0.8f, "hint-tab-hint");
        yield return Step("answer tab", () =>
        {
            if (First<HintController>()?.KotaeTabBtn is { } tab) runtime.Input.TapObject(tab.SceneObject);
        }, 0.6f, "hint-tab-answer");
        yield return Tap("HintWindow/Panel/CloseBtn", 0.5f);

        yield return new GalleryStep("every item view", null, 0f, null, ItemViews);

        // The menu and its chat window.
        yield return Tap("UI/UIHeader/Menu", 0.8f, "menu");
        yield return Tap("MenuWindow/LineBtn", 0.6f, "menu-chat-window");
        yield return Tap("MenuWindow/LineWindow/Panel/CloseBtn", 0.5f);
        yield return Tap("MenuWindow/CloseBtn", 0.6f);

        // The tutorial pages, as the inventory starts them.
        yield return Step("tutorial 1", () => First<GameController>()?.TutotialShow(), 0.8f, "tutorial-1");
        yield return CloseTutorials();
        yield return Step("tutorial 2", () => First<GameController>()?.TutotialShow2(), 0.8f, "tutorial-2");
        yield return CloseTutorials();
        yield return Step("tutorial 3", () => First<GameController>()?.TutotialShow3(), 0.8f, "tutorial-3");
        yield return CloseTutorials();

        // The simulated ads over the game.
        if (ads != null)
        {
            yield return Step("banner", ads.showBannerAd, 0.5f, "ad-banner");
            yield return Step("interstitial", ads.showInterstitialAd, 0.5f, "ad-interstitial");
            yield return Step("close", () => ads.Close(), 0.5f);
            yield return Step("video", ads.showVideoAd, 0.5f, "ad-video-playing");
            yield return Step("video played", null, ads.VideoSeconds + 0.5f, "ad-video-finished");
            yield return Step("close", () => ads.Close(), 0.5f);
        }

        // The result; then the story photo of stage 2 on a fresh scene.
        yield return Step("result", () => First<GameController>()?.OnStageClearEvent(), 4f, "result");
        yield return Step("stage 2", () => StageManager.Instance.stageno = 2);
        yield return Scene("Game", 2.5f, "chapter-card-2");
        yield return Tap("ChapterWindow/Tap_area", 1.5f);
        yield return FinishDialogue();
        yield return Step("story photo", () => First<Photo>()?.ShowStory(2), 2.5f, "story-photo");

        // An interstitial after a scene change, over the fade.
        yield return Scene("Game", 2.5f);
        yield return Step("back to the title", () => FadeManager.Instance.LoadScene("TitleScene", 1f), 2.8f, "ad-interstitial-after-scene-change");
        if (ads != null) yield return Step("close", () => ads.Close(), 1.5f, "title-after-the-ad");

        yield return Step("stage 3", () => StageManager.Instance.stageno = 3);
        yield return Scene("Game", 2.5f, "chapter-card-3");

        // Every area, close-up and item view, on a stage that reaches all seven areas.
        yield return Step("stage 7", () => StageManager.Instance.stageno = 7);
        yield return Scene("Game", 2.5f);
        yield return Tap("ChapterWindow/Tap_area", 1.5f);
        yield return FinishDialogue();
        yield return new GalleryStep("every area", null, 0f, null, Areas);
        yield return new GalleryStep("every close-up", null, 0f, null, CloseUps);


        // The ending's slides and its last page.
        yield return Scene("EndingScene", 1f);
        // A slide takes 2 s to fade out, 2 s to fade in and 2 s more before a tap counts again; after the
        // last one the show waits, blocks taps and fades to its last page.
        for (var i = 1; i <= 4; i++)
            yield return Step("ending slide " + i, () => First<Opening>()?.OnClick(), 6.5f, "ending-" + i);
        yield return Step("ending's last page", null, 10f, "ending-last");

        // The anti-addiction kit's dialogs.
        yield return Scene(Placeholder.KitPreviewScenes.RealNameForm, 1.5f, "kit-real-name");
        yield return Scene(Placeholder.KitPreviewScenes.DenyDialog, 1.5f, "kit-deny");
    }

    private GalleryStep FinishDialogue() => new("finish the dialogue", null, 0f, null, () =>
        Enumerable.Range(0, 30).Select(_ => Step("next line", () =>
        {
            if (Find("UI/SerifArea/Tap_area") is { ActiveInHierarchy: true } tap) runtime.Input.TapObject(tap);
        }, 0.35f)));

    private GalleryStep CloseTutorials() => Step("close the tutorials", () =>
    {
        foreach (var t in runtime.Scenes.FindAll<Tutotial>()) t.SceneObject.Destroy();
    });

    // A line whose speaker has no face: the first such row of the dialogue sheet.
    private void SayWithoutFace()
    {
        var serif = First<SerifController>();
        var row = serif?.res.FirstOrDefault(r => r.Count > 6 && r[0].Length > 0 && r[4] == "none" && r[6].Length > 0 && !r[0].StartsWith("wait", StringComparison.Ordinal));
        if (row != null) First<GameController>()?.SerifShow(row[0]);
    }

    private IEnumerable<GalleryStep> Areas()
    {
        var screens = First<ScreenController>();
        if (screens == null) yield break;
        foreach (var rule in screens.screenRules.ToList())
            yield return Step("area " + rule.id, () => screens.SwitchScreen(rule.section, rule.row), 1.2f, "area-" + rule.id);
        var home = screens.screenRules.FirstOrDefault(r => r.id == "B");
        if (home != null) yield return Step("back to the living room", () => screens.SwitchScreen(home.section, home.row), 1f);
    }

    private IEnumerable<GalleryStep> CloseUps()
    {
        var upwin = First<UpwinController>();
        var hidden = Find("Windows/UpWindow/Hiddens");
        if (upwin == null || hidden == null) yield break;
        // The windows wait in one container per area ("WinA" ...); a window opens from its own area.
        foreach (var container in hidden.Children.Where(c => c.Name.StartsWith("Win", StringComparison.Ordinal)).ToList())
        {
            var area = container.Name[3..];
            foreach (var name in container.Children.Select(c => c.Name).ToList())
            {
                yield return Step("close-up " + name, () =>
                {
                    upwin.setCurrentScreen(area);
                    upwin.push(name);
                }, 0.8f, "closeup-" + name);
                yield return Step("close " + name, upwin.popall, 0.6f);
            }
        }
    }

    private IEnumerable<GalleryStep> ItemViews()
    {
        var upitem = First<UpitemController>();
        var hidden = Find("Windows/UpItem/Hiddens");
        if (upitem == null || hidden == null) yield break;
        foreach (var name in hidden.Children.Select(c => c.Name).ToList())
        {
            yield return Step("item view " + name, () => upitem.open(name), 0.8f, "item-" + name);
            yield return Step("close " + name, upitem.close, 0.5f);
        }
    }
}
