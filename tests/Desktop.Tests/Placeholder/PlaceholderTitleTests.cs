/*
 * Loads the placeholder title scene in a test runtime and checks it through the draw commands it
 * produces and its reaction to a tap. The constructor registers the scenes, loads this one by name
 * and steps once, so each test starts from a running scene.
 */
using System.Numerics;
using Desktop.Hosting;
using Desktop.Placeholder;
using Engine.Drawing;
using TestSupport;

namespace Desktop.Tests.Placeholder;

public class PlaceholderTitleTests : IDisposable
{
    private readonly TestRuntime t = new();

    public PlaceholderTitleTests()
    {
        EngineConnections.RegisterScenes(t.Runtime);
        t.Runtime.Scenes.LoadSceneNow(PlaceholderTitle.SceneName);
        t.Step();
    }

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Fills a new list on each call, so commands collected before a tap do not mix with those
    /// after it.
    /// </summary>
    private DrawList Collect()
    {
        var list = new DrawList();
        EngineConnections.Collect(t.Runtime, list);
        return list;
    }

    [Fact]
    public void Draws_the_title_in_japanese_chinese_and_english_over_a_full_screen_background()
    {
        var list = Collect();
        var texts = list.Commands.OfType<DrawText>().Select(c => c.Text).ToList();
        Assert.Contains("おばあちゃんの家から脱出", texts);
        Assert.Contains("逃离外婆的乡间小屋", texts);
        Assert.Contains(texts, s => s.Contains("Country House", StringComparison.Ordinal));
        // Commands are in drawing order, so the background must come first or it would cover the
        // texts.
        var background = Assert.IsType<DrawImage>(list.Commands[0]);
        // Local is the image's own rectangle; World carries its corner to the design screen, where
        // it must land on 0,0.
        var corner = Vector2.Transform(new Vector2(background.Local.X, background.Local.Y), background.World);
        Assert.Equal(Vector2.Zero, corner);
        Assert.Equal(new Vector2(1080, 1920), background.Local.Size);
    }

    [Fact]
    public void A_tap_shows_its_marker_where_it_landed()
    {
        Assert.DoesNotContain(Collect().Commands.OfType<DrawText>(), c => c.Text.StartsWith("last tap", StringComparison.Ordinal));
        EngineConnections.Deliver(t.Runtime, new PointerEvent(PointerAction.Down, new Vector2(200, 400)));
        EngineConnections.Deliver(t.Runtime, new PointerEvent(PointerAction.Up, new Vector2(200, 400)));
        // The pointer events are delivered between frames; the checks follow one step later.
        t.Step();
        var marker = t.Runtime.Scenes.Find("Canvas/TapMarker")!;
        Assert.True(marker.ActiveSelf);
        Assert.Equal(200, marker.Rect.WorldPosition.X, 0.01f);
        Assert.Equal(400, marker.Rect.WorldPosition.Y, 0.01f);
        Assert.Contains(Collect().Commands.OfType<DrawText>(), c => c.Text == "last tap: 200, 400");
    }
}
