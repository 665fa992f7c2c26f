using Desktop.Hosting;
using Desktop.Text;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Drawing;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Desktop.Rendering;

/// <summary>
/// Draws the engine's draw list with the GPU, straight into the window's letterboxed area: the design
/// screen is scaled by the viewport, so no picture is drawn at more pixels than the window shows.
/// Pictures become premultiplied textures once; texts go through the game's font system; clips become
/// scissor rectangles. A capture of the design screen draws the last frame's list again into a
/// target of the design size, made for that capture only.
/// </summary>
public sealed class MonoGameRenderer : IRenderer, IScreenCapture, IDisposable
{
    private static readonly RasterizerState Plain = new() { CullMode = CullMode.None, ScissorTestEnable = false };
    private static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly GraphicsDevice device;
    private readonly GameFonts fonts;
    private readonly Action<Runtime, DrawList> collect;
    private readonly DrawList list = new();
    private readonly QuadBatch batch;
    private readonly TextureCache textures;
    private readonly Texture2D white;
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private System.Numerics.Vector2 design;
    private ClipStack clips;
    // Where the design screen lands in the render target being drawn: offset and pixels per design pixel.
    private XnaVector2 offset;
    private XnaVector2 scale = XnaVector2.One;

    /// <param name="collect">Fills the draw list from the runtime's scenes; normally <see cref="SceneDrawer.Collect"/>.</param>
    public MonoGameRenderer(GraphicsDevice device, GameFonts fonts, System.Numerics.Vector2 designSize, Action<Runtime, DrawList> collect)
    {
        this.device = device;
        this.fonts = fonts;
        this.collect = collect;
        batch = new QuadBatch(device);
        textures = new TextureCache(device);
        white = new Texture2D(device, 1, 1);
        white.SetData(new[] { XnaColor.White });
        design = designSize;
        clips = new ClipStack(DesignWidth, DesignHeight);
    }

    private int DesignWidth => Math.Max(1, (int)design.X);
    private int DesignHeight => Math.Max(1, (int)design.Y);

    /// <summary>Collects this frame's draw list; <see cref="Present"/> puts it on screen.</summary>
    public void DrawFrame(Runtime runtime)
    {
        var size = runtime.Screen.DesignSize;
        if (size != design)
        {
            design = size;
            clips = new ClipStack(DesignWidth, DesignHeight);
        }
        collect(runtime, list);
    }

    /// <summary>Draws the last collected frame into the window, letterboxed with black bars.</summary>
    public void Present(Letterbox box)
    {
        device.SetRenderTarget(null);
        device.Clear(XnaColor.Black);
        var pp = device.PresentationParameters;
        var v = box.Viewport;
        device.Viewport = new Viewport((int)v.X, (int)v.Y, Math.Max(1, (int)v.Width), Math.Max(1, (int)v.Height));
        DrawList(new XnaVector2(v.X, v.Y), new XnaVector2(v.Width / DesignWidth, v.Height / DesignHeight));
        device.Viewport = new Viewport(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
    }

    public Picture CaptureScreen()
    {
        using var target = DrawDesignScreen();
        var bytes = new byte[target.Width * target.Height * 4];
        target.GetData(bytes);
        Premultiply.ToStraightInPlace(bytes);
        return new Picture("screen", target.Width, target.Height, bytes);
    }

    public byte[] EncodeScreen(CaptureFormat format)
    {
        using var target = DrawDesignScreen();
        using var stream = new MemoryStream();
        if (format == CaptureFormat.Jpeg) target.SaveAsJpeg(stream, target.Width, target.Height);
        else target.SaveAsPng(stream, target.Width, target.Height);
        return stream.ToArray();
    }

    /// <summary>The last frame drawn again at the design size, into a target the caller disposes.</summary>
    private RenderTarget2D DrawDesignScreen()
    {
        var target = new RenderTarget2D(device, DesignWidth, DesignHeight, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        device.SetRenderTarget(target);
        device.Clear(XnaColor.Black);
        DrawList(XnaVector2.Zero, XnaVector2.One);
        device.SetRenderTarget(null);
        return target;
    }

    /// <summary>Draws the list in design pixels into the current viewport, which places and scales it.</summary>
    private void DrawList(XnaVector2 at, XnaVector2 pixels)
    {
        offset = at;
        scale = pixels;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        device.RasterizerState = Plain;
        clips.Clear();
        batch.Begin(DesignWidth, DesignHeight);
        var commands = list.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            try { Draw(command); }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                ReportOnce($"draw:{command.GetType().Name}:{e.GetType().Name}", $"Drawing a {command.GetType().Name} failed: {e.Message}");
            }
        }
        batch.Flush();
        if (clips.Depth > 0) ReportOnce("clip:open", "A clip was pushed and never popped in this frame's draw list.");
        clips.Clear();
        device.RasterizerState = Plain;
    }

    private void Draw(DrawCommand command)
    {
        switch (command)
        {
            case DrawImage image:
                DrawImage(image);
                break;
            case DrawText text:
                DrawText(text);
                break;
            case FillRect fill:
                if (fill.Color.A <= 0) return;
                batch.Transform = System.Numerics.Matrix3x2.Identity;
                AddRect(white, fill.Screen, ToPremultiplied(fill.Color), XnaVector2.Zero, XnaVector2.One);
                break;
            case PushClip push:
                batch.Flush();
                clips.Push(push.Screen);
                ApplyScissor();
                break;
            case PopClip:
                batch.Flush();
                if (!clips.Pop()) ReportOnce("clip:pop", "A clip was popped that was never pushed.");
                ApplyScissor();
                break;
        }
    }

    private void DrawImage(DrawImage image)
    {
        if (image.Tint.A <= 0) return;
        var texture = white;
        XnaVector2 uvMin = XnaVector2.Zero, uvMax = XnaVector2.One;
        if (image.Sprite is { } sprite && textures.Get(sprite.Picture) is { } tex)
        {
            texture = tex;
            var (min, max) = SpriteUv.Of(sprite.Region, tex.Width, tex.Height);
            uvMin = new XnaVector2(min.X, min.Y);
            uvMax = new XnaVector2(max.X, max.Y);
        }
        batch.Transform = image.World;
        AddRect(texture, image.Local, ToPremultiplied(image.Tint), uvMin, uvMax);
    }

    private void DrawText(DrawText text)
    {
        if (text.Color.A <= 0 || string.IsNullOrEmpty(text.Text)) return;
        var font = fonts.At(text.Size);
        if (font == null)
        {
            ReportOnce("text:nofont", "There is no font to draw texts with.");
            return;
        }
        batch.Transform = text.World;
        font.DrawText(batch, text.Text, new XnaVector2(text.Origin.X, text.Origin.Y), ToPremultiplied(text.Color));
    }

    private void AddRect(Texture2D texture, RectF r, XnaColor color, XnaVector2 uvMin, XnaVector2 uvMax) =>
        batch.Add(texture, new XnaVector2(r.X, r.Y), new XnaVector2(r.Right, r.Y), new XnaVector2(r.X, r.Bottom), new XnaVector2(r.Right, r.Bottom), color, uvMin, uvMax);

    private void ApplyScissor()
    {
        if (clips.Depth == 0)
        {
            device.RasterizerState = Plain;
            return;
        }
        // The clip is in design pixels; the scissor is in the target's, kept whole where a pixel is partly inside.
        var c = clips.Current;
        var left = (int)MathF.Floor(offset.X + c.X * scale.X);
        var top = (int)MathF.Floor(offset.Y + c.Y * scale.Y);
        var right = (int)MathF.Ceiling(offset.X + (c.X + c.W) * scale.X);
        var bottom = (int)MathF.Ceiling(offset.Y + (c.Y + c.H) * scale.Y);
        device.ScissorRectangle = new XnaRectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
        device.RasterizerState = Scissored;
    }

    private static XnaColor ToPremultiplied(Color c)
    {
        var a = Math.Clamp(c.A, 0, 1);
        return new XnaColor(Math.Clamp(c.R, 0, 1) * a, Math.Clamp(c.G, 0, 1) * a, Math.Clamp(c.B, 0, 1) * a, a);
    }

    private void ReportOnce(string key, string message)
    {
        if (reported.Add(key)) Log.Warning(message);
    }

    public void Dispose()
    {
        batch.Dispose();
        white.Dispose();
    }
}
