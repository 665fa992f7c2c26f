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
/// Draws the engine's draw list with the GPU: every frame into a target of the design size, which the
/// window then shows letterboxed. Pictures become premultiplied textures once; texts go through the
/// game's font system; clips become scissor rectangles.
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
    private readonly SpriteBatch presenter;
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private RenderTarget2D target;
    private ClipStack clips;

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
        presenter = new SpriteBatch(device);
        target = MakeTarget(designSize);
        clips = new ClipStack(target.Width, target.Height);
    }

    /// <summary>The design screen as last drawn.</summary>
    public RenderTarget2D Target => target;

    public void DrawFrame(Runtime runtime)
    {
        var design = runtime.Screen.DesignSize;
        if ((int)design.X != target.Width || (int)design.Y != target.Height)
        {
            target.Dispose();
            target = MakeTarget(design);
            clips = new ClipStack(target.Width, target.Height);
        }
        collect(runtime, list);

        device.SetRenderTarget(target);
        device.Clear(XnaColor.Black);
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        device.RasterizerState = Plain;
        clips.Clear();
        batch.Begin(target.Width, target.Height);
        foreach (var command in list.Commands)
        {
            try { Draw(command); }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                ReportOnce($"draw:{command.GetType().Name}:{e.GetType().Name}", $"Drawing a {command.GetType().Name} failed: {e.Message}");
            }
        }
        batch.Flush();
        if (clips.Depth > 0) ReportOnce("clip:open", "A clip was pushed and never popped in this frame's draw list.");
        device.SetRenderTarget(null);
    }

    /// <summary>Shows the last drawn design screen in the window, letterboxed with black bars.</summary>
    public void Present(Letterbox box)
    {
        device.SetRenderTarget(null);
        device.Clear(XnaColor.Black);
        var v = box.Viewport;
        presenter.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        presenter.Draw(target, new XnaRectangle((int)v.X, (int)v.Y, (int)v.Width, (int)v.Height), XnaColor.White);
        presenter.End();
    }

    public Picture CaptureScreen()
    {
        var bytes = new byte[target.Width * target.Height * 4];
        target.GetData(bytes);
        Premultiply.ToStraightInPlace(bytes);
        return new Picture("screen", target.Width, target.Height, bytes);
    }

    public byte[] EncodeScreen(CaptureFormat format)
    {
        using var stream = new MemoryStream();
        if (format == CaptureFormat.Jpeg) target.SaveAsJpeg(stream, target.Width, target.Height);
        else target.SaveAsPng(stream, target.Width, target.Height);
        return stream.ToArray();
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
        var c = clips.Current;
        device.ScissorRectangle = new XnaRectangle(c.X, c.Y, c.W, c.H);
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

    private RenderTarget2D MakeTarget(System.Numerics.Vector2 design) =>
        new(device, Math.Max(1, (int)design.X), Math.Max(1, (int)design.Y), false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);

    public void Dispose()
    {
        batch.Dispose();
        white.Dispose();
        presenter.Dispose();
        target.Dispose();
    }
}
