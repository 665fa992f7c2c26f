using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Engine.UI;
using TestSupport;
using static Engine.Tests.UI.UiBuild;

namespace Engine.Tests.Drawing;

/// <summary>
/// A screen that does not change leaves nothing for the collector: frames of updates, routines,
/// tweens, watches and the draw list, and a tap through the hit-test and the handlers.
/// </summary>
public class FrameAllocationTests : IDisposable
{
    private readonly TestRuntime t = new();
    private int clicks;

    public FrameAllocationTests() => t.Runtime.Renderer = new DrawListRenderer();

    public void Dispose() => t.Dispose();

    /// <summary>Pictures, wrapped and tagged labels, a clipping scroll view, faded groups, a button and a persistent overlay.</summary>
    private SceneObject BuildScreen()
    {
        var canvas = Canvas("Canvas", 0);
        Picture("Bg", canvas, 0, 0, 1080, 1920).GetComponent<Image>()!.RaycastTarget = false;
        var scroll = Box("Scroll", canvas, 0, 200, 1080, 1000);
        scroll.AddComponent<ScrollView>();
        var content = Box("Content", scroll, 0, 0, 3240, 1000);
        for (var i = 0; i < 12; i++) Picture("Thing" + i, content, i * 250, 100, 200, 200);
        var faded = Box("Faded", canvas, 0, 1300, 1080, 300);
        faded.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var label = Box("Text", faded, 20, 20, 600, 260).AddComponent<Label>();
        label.Text = "外婆的<color=#FF0000>钥匙</color>在壁橱里。 The key is in the closet, behind the quilts.";
        var typed = Box("Typed", faded, 640, 20, 400, 260).AddComponent<Label>();
        typed.Text = "一字一字地出现的台词";
        typed.VisibleCharacters = 4;
        var button = Picture("Button", canvas, 340, 1700, 400, 120);
        button.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        Box("Caption", button, 0, 0, 400, 120).AddComponent<Label>().Text = "下一关";
        var busy = Box("Busy", canvas, 0, 0, 10, 10);
        busy.AddComponent<Ticking>();
        new SceneObject("Overlay").AddComponent<Veil>().SceneObject.MarkPersistent();
        return button;
    }

    private long BytesOver(int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        t.Step(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void Idle_frames_allocate_nothing()
    {
        BuildScreen();
        t.Step(30);
        Assert.Equal(0, BytesOver(60));
        Assert.NotEmpty(((DrawListRenderer)t.Runtime.Renderer).List.Commands);
    }

    private long TapBytes(Vector2 at)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        t.Runtime.Input.Tap(at);
        t.Step();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void A_tap_on_the_scroll_view_allocates_nothing_and_a_click_on_a_button_under_a_kilobyte()
    {
        var button = BuildScreen();
        var buttonAt = button.Rect.WorldCenter;
        var roomAt = new Vector2(125, 700);
        t.Runtime.Input.Tap(buttonAt);
        t.Runtime.Input.Tap(roomAt);
        t.Step(30);
        Assert.Equal(1, clicks);

        Assert.Equal(0, TapBytes(roomAt));
        // The click's listeners are called from a snapshot of them, the one thing a click may cost.
        Assert.InRange(TapBytes(buttonAt), 0, 1023);
        Assert.Equal(2, clicks);
    }

    /// <summary>A routine that waits a frame at a time, a looping tween and a value watch, all running.</summary>
    private sealed class Ticking : Component
    {
        public int Frames;

        protected override void OnStart()
        {
            StartRoutine(EveryFrame());
            Runtime.Current.Watches.Watch(this, () => Frames / 10, _ => { });
            SceneObject.MoveLocalX(100, 1f).SetLoops(-1, LoopType.Yoyo);
        }

        private IEnumerator EveryFrame()
        {
            while (true)
            {
                Frames++;
                yield return null;
            }
        }
    }

    /// <summary>An overlay drawn every frame, as the fades draw theirs.</summary>
    private sealed class Veil : Component, IGuiDrawer
    {
        public void OnGui(GuiPass gui) => gui.FillScreen(new Engine.Drawing.Color(0, 0, 0, 0.25f));
    }
}
