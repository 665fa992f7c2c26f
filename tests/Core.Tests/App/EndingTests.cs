/*
 * Runs the ending scene in an AppWorld, from the black opening through the slides to the final
 * frame and its buttons. End is the component under test: it advances CurIndex, swaps the slide
 * layer for the frame and raises Deny to block taps while that change is going on. Most checks sit
 * just before or just after a known moment, so the stepped seconds add up from the load of the
 * scene. OpeningTests.TapThrough shortens the slides by tapping until a condition holds.
 */
using Core.App;
using Engine.Core;
using Engine.Prefs;
using Engine.UI;

namespace Core.Tests.App;

public sealed class EndingTests
{
    /// <summary>
    /// Load also steps one frame, so the ending is already running when the component is returned.
    /// </summary>
    private static End Start(AppWorld w)
    {
        w.Load("EndingScene");
        return w.Runtime.Scenes.FindFirst<End>()!;
    }

    private static SceneObject Obj(AppWorld w, string path) => w.Runtime.Scenes.Find(path)!;

    [Fact]
    public void The_scene_gives_its_slide_layer_and_its_final_frame_a_canvas_group()
    {
        // Without them the final frame would never come in and the tap blocker would stay up.
        using var w = new AppWorld();
        var end = Start(w);
        Assert.NotNull(end.Btn!.SceneObject.GetComponent<CanvasGroup>());
        Assert.NotNull(end.Frame!.GetComponent<CanvasGroup>());
        Assert.Equal(end.TxtContents.Length, end.ImgContents.Length);
        Assert.All(new[] { end.TitleBtnObj, end.ReviewBtnObj, end.LineBtnObj }, o => Assert.NotNull(o!.GetComponent<Button>()));
    }

    [Fact]
    public void Entering_the_ending_records_it_at_once_before_any_slide()
    {
        using var w = new AppWorld();
        var end = Start(w);
        // The title's key is written on entry, so an ending left half-way still counts as reached.
        Assert.Equal("CLEAR", PlayerPrefs.GetString(Title.EndingKey, ""));
        Assert.Equal(0, end.CurIndex);
        Assert.False(end.Frame!.ActiveSelf);
        Assert.False(end.Deny!.ActiveSelf);
    }

    [Fact]
    public void The_ending_comes_out_of_black_runs_its_slides_and_brings_the_frame_in()
    {
        using var w = new AppWorld();
        var end = Start(w);
        // The two checks bracket the 4 s mark, at 3.9 s and 4.1 s.
        w.T.StepSeconds(3.9f);
        Assert.True(Obj(w, "UI/Black").ActiveSelf); // 1 s wait, then 3 s out of black
        w.T.StepSeconds(0.2f);
        Assert.False(Obj(w, "UI/Black").ActiveSelf);
        w.T.StepSeconds(2f);
        Assert.Equal(1, end.CurIndex);

        OpeningTests.TapThrough(w, () => end.CurIndex == 3);
        Assert.False(end.Deny!.ActiveSelf);
        // Deny comes up about 2 s after the last index is reached, not together with it; the 0.05
        // s is a margin for whole frames.
        w.T.StepSeconds(2.05f);
        Assert.True(end.Deny.ActiveSelf);
        Assert.Contains("エンディング終わり", w.T.LogLines());
        w.T.StepSeconds(4f + 1f);
        var layer = end.Btn!.SceneObject.GetComponent<CanvasGroup>()!;
        Assert.InRange(layer.Alpha, 0.4f, 0.6f); // half-way through its 2 s fade
        // This completes the layer's 2 s fade. The frame is switched on at that moment but is
        // still fading in, so Deny has to stay up for another 2 s.
        w.T.StepSeconds(1.05f);
        Assert.False(end.Btn.SceneObject.ActiveSelf);
        Assert.True(end.Frame!.ActiveSelf);
        Assert.True(end.Deny.ActiveSelf);
        w.T.StepSeconds(2.05f);
        Assert.Equal(1f, end.Frame.GetComponent<CanvasGroup>()!.Alpha, 0.001f);
        Assert.False(end.Deny.ActiveSelf);
    }

    [Fact]
    public void The_frame_buttons_lead_to_the_title_once_the_review_page_and_the_messenger_window()
    {
        using var w = new AppWorld();
        var end = Start(w);
        // An active frame is not enough: until Deny is gone the buttons are still covered.
        OpeningTests.TapThrough(w, () => end.Frame!.ActiveSelf && !end.Deny!.ActiveSelf);

        w.Tap("UI/Frame/LineBtn");
        Assert.True(Obj(w, "UI/LineWindow").ActiveSelf);
        w.Tap("UI/LineWindow/Close");
        Assert.False(Obj(w, "UI/LineWindow").ActiveSelf);

        w.Tap("UI/Frame/ReviewBtn");
        Assert.Empty(w.Browser.Opened); // the store link of this build is empty: refused, not opened
        Assert.Contains(w.T.LogLines(), l => l.Contains("the address is empty"));

        // Both buttons are looked up before the tap, because the scene change removes them. They
        // must be off one frame after it, while the old scene is still fading out, so that a
        // second tap cannot start anything else.
        var title = end.TitleBtnObj!.GetComponent<Button>()!;
        var review = end.ReviewBtnObj!.GetComponent<Button>()!;
        w.Runtime.Input.TapObject("UI/Frame/TitleBtn");
        w.T.Step();
        Assert.False(title.Interactable);
        Assert.False(review.Interactable);
        w.StepThroughChange();
        Assert.Equal("TitleScene", w.Active);
    }

    [Fact]
    public void An_ending_without_canvas_groups_still_shows_its_frame_and_releases_taps()
    {
        using var w = new AppWorld();
        // The smallest scene that End can run in: one slide, with neither the layer nor the frame
        // carrying a CanvasGroup.
        w.Runtime.Scenes.Register("BareEnding", b =>
        {
            var layer = b.CreateRoot("Layer");
            b.AddComponent<Image>(layer);
            var button = b.AddComponent<Button>(layer);
            var area = b.AddComponent<Image>(b.CreateChild(layer, "Area"));
            var text = b.CreateChild(layer, "Text");
            b.AddComponent<Image>(text);
            var frame = b.CreateRoot("Frame");
            var deny = b.CreateRoot("Deny");
            var end = b.AddComponent<End>(b.CreateRoot("End"));
            end.Btn = button;
            end.ImgArea = area;
            end.TxtContents = new[] { text };
            end.ImgContents = new[] { w.Runtime.Resources.LoadSprite("ending_1") };
            end.Frame = frame;
            end.Deny = deny;
        });
        w.Load("BareEnding");
        // The waits add up to 9 s, and 0.2 s is margin. The two 2 s fades are missing from the
        // sum: without a CanvasGroup there is nothing to fade, so the swap and the release of taps
        // must follow at once.
        w.T.StepSeconds(1f + 2f + 2f + 4f + 0.2f);
        Assert.True(w.Runtime.Scenes.Find("Frame")!.ActiveSelf);
        Assert.False(w.Runtime.Scenes.Find("Deny")!.ActiveSelf);
        Assert.False(w.Runtime.Scenes.Find("Layer")!.ActiveSelf);
    }
}
