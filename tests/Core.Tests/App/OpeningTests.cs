/*
 * Plays the opening slide show in OpeningScene by taps and simulated time, up to the start button
 * that leads to stage 1. A slide takes about 2 s to fade in, refuses taps for about 2 s more, and
 * takes about 2 s to fade out after an accepted tap. CurIndex moves on only when a fade-in has
 * finished.
 */
using Core.App;
using Core.Objects.Stage;
using Engine.Prefs;

namespace Core.Tests.App;

public sealed class OpeningTests
{
    private static Opening Start(AppWorld w)
    {
        w.Load("OpeningScene");
        return w.Runtime.Scenes.FindFirst<Opening>()!;
    }

    /// <summary>Taps like an impatient player, every few frames, until <paramref name="done"/> holds.</summary>
    internal static void TapThrough(AppWorld w, Func<bool> done, string layer = "UI/Slides")
    {
        // Taps every tenth frame, and only while the layer is visible. The bound of 3000 frames
        // turns a show that never finishes into a failed assertion instead of an endless loop.
        for (var i = 0; i < 3000 && !done(); i++)
        {
            if (i % 10 == 0 && w.Runtime.Scenes.Find(layer) is { ActiveInHierarchy: true }) w.Runtime.Input.TapObject(layer);
            w.T.Step();
        }
        Assert.True(done());
    }

    [Fact]
    public void Slides_follow_the_tap_timeline_and_the_start_button_comes_after_the_last()
    {
        using var w = new AppWorld();
        var show = Start(w);
        Assert.Equal(4, show.Store.Count);
        Assert.False(w.Runtime.Scenes.Find("UI/StartBtn")!.ActiveSelf);

        w.T.StepSeconds(1.9f);
        Assert.Equal(0, show.CurIndex); // the first slide is still fading in
        w.T.StepSeconds(0.2f);
        Assert.Equal(1, show.CurIndex);
        Assert.Equal(1f, show.ImgArea!.Alpha, 0.001f);

        w.Tap("UI/Slides"); // within 2 s of the slide coming in: ignored
        w.T.StepSeconds(2f);
        Assert.Equal(1, show.CurIndex);
        Assert.False(show.ClickDeny);

        // Slides count from 1 and Store from 0: for slide 2, Store[1] is fully visible and
        // Store[0] has faded out. Each round ends by waiting out the refusal time, so that the
        // next tap is accepted.
        for (var slide = 2; slide <= 4; slide++)
        {
            w.Tap("UI/Slides");
            w.T.StepSeconds(2.05f); // out
            Assert.Equal(slide - 1, show.CurIndex);
            Assert.Equal(w.Runtime.Resources.LoadSprite($"opening_{slide}").Name, show.ImgArea!.Sprite!.Name);
            w.Tap("UI/Slides"); // during the fade-in: ignored
            w.T.StepSeconds(2f); // in
            Assert.Equal(slide, show.CurIndex);
            Assert.Equal(1f, show.Store[slide - 1].txt!.Alpha, 0.001f);
            Assert.Equal(0f, show.Store[slide - 2].txt!.Alpha, 0.001f);
            if (slide < 4) w.T.StepSeconds(2.05f);
        }

        Assert.False(w.Runtime.Scenes.Find("UI/StartBtn")!.ActiveSelf);
        w.T.StepSeconds(2.05f);
        Assert.True(w.Runtime.Scenes.Find("UI/StartBtn")!.ActiveSelf);
        Assert.False(show.Btn!.Enabled);
        w.Tap("UI/Slides");
        Assert.Equal(4, show.CurIndex); // no slide after the last
    }

    [Theory]
    [InlineData(null)]
    [InlineData("NO")]
    [InlineData("YES")]
    [InlineData("garbled")]
    public void The_start_button_marks_the_opening_seen_and_starts_stage_1(string? stored)
    {
        using var w = new AppWorld();
        if (stored != null) PlayerPrefs.SetString(Title.OpeningFlagKey, stored);
        // Stage 7 is set beforehand so that the final 1 proves a reset and not just a default.
        StageManager.Instance.stageno = 7;
        var show = Start(w);
        TapThrough(w, () => show.StartBtn!.Enabled);
        w.Tap("UI/StartBtn");
        w.StepThroughChange();
        Assert.Equal("YES", PlayerPrefs.GetString(Title.OpeningFlagKey, ""));
        Assert.Equal(1, StageManager.Instance.stageno);
        Assert.Equal("Game", w.Active);
    }
}
