using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Rendering;

/// <summary>
/// Collects textured quads with premultiplied colours and draws them in as few calls as the texture
/// changes allow. Every corner goes through <see cref="Transform"/>, so any affine placement (rotation,
/// non-uniform scale, mirroring, skew from nested rects) is drawn exactly. The text library hands its
/// glyph quads here too.
/// </summary>
internal sealed class QuadBatch : IFontStashRenderer2, IDisposable
{
    private const int MaxQuads = 4096;
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] indices = new short[MaxQuads * 6];
    private readonly BasicEffect effect;
    private Texture2D? texture;
    private int quads;

    public QuadBatch(GraphicsDevice device)
    {
        GraphicsDevice = device;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        for (int q = 0, v = 0, i = 0; q < MaxQuads; q++, v += 4, i += 6)
        {
            indices[i] = (short)v;
            indices[i + 1] = (short)(v + 1);
            indices[i + 2] = (short)(v + 2);
            indices[i + 3] = (short)(v + 1);
            indices[i + 4] = (short)(v + 3);
            indices[i + 5] = (short)(v + 2);
        }
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>Applied to every corner added from now on (own space to design-screen space).</summary>
    public System.Numerics.Matrix3x2 Transform { get; set; } = System.Numerics.Matrix3x2.Identity;

    /// <summary>Starts drawing onto a target of the given size in pixels.</summary>
    public void Begin(int width, int height)
    {
        effect.World = Matrix.Identity;
        effect.View = Matrix.Identity;
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, width, height, 0, 0, -1);
        quads = 0;
        texture = null;
    }

    /// <summary>A quad given by its corners in own space (before <see cref="Transform"/>).</summary>
    public void Add(Texture2D tex, Vector2 topLeft, Vector2 topRight, Vector2 bottomLeft, Vector2 bottomRight, Color color, Vector2 uvMin, Vector2 uvMax)
    {
        var tl = new VertexPositionColorTexture(new Vector3(topLeft, 0), color, uvMin);
        var tr = new VertexPositionColorTexture(new Vector3(topRight, 0), color, new Vector2(uvMax.X, uvMin.Y));
        var bl = new VertexPositionColorTexture(new Vector3(bottomLeft, 0), color, new Vector2(uvMin.X, uvMax.Y));
        var br = new VertexPositionColorTexture(new Vector3(bottomRight, 0), color, uvMax);
        DrawQuad(tex, ref tl, ref tr, ref bl, ref br);
    }

    /// <summary>Called by the text library for each glyph, and by <see cref="Add"/>.</summary>
    public void DrawQuad(Texture2D tex, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        if (!ReferenceEquals(tex, texture) || quads == MaxQuads) Flush();
        texture = tex;
        var v = quads * 4;
        vertices[v] = Place(topLeft);
        vertices[v + 1] = Place(topRight);
        vertices[v + 2] = Place(bottomLeft);
        vertices[v + 3] = Place(bottomRight);
        quads++;
    }

    /// <summary>Draws what is collected; call before changing the scissor or the target.</summary>
    public void Flush()
    {
        if (quads == 0 || texture == null)
        {
            quads = 0;
            return;
        }
        effect.Texture = texture;
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            GraphicsDevice.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, quads * 4, indices, 0, quads * 2);
        }
        quads = 0;
    }

    private VertexPositionColorTexture Place(VertexPositionColorTexture vertex)
    {
        var p = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(vertex.Position.X, vertex.Position.Y), Transform);
        vertex.Position = new Vector3(p.X, p.Y, 0);
        return vertex;
    }

    public void Dispose() => effect.Dispose();
}
