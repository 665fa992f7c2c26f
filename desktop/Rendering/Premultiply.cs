namespace Desktop.Rendering;

/// <summary>Converts between straight alpha (our pictures) and premultiplied alpha (what the GPU blends).</summary>
public static class Premultiply
{
    /// <summary>A premultiplied copy of straight RGBA bytes.</summary>
    public static byte[] FromStraight(byte[] rgba)
    {
        var result = new byte[rgba.Length];
        FromStraight(rgba, result);
        return result;
    }

    /// <summary>Premultiplies straight RGBA bytes into <paramref name="result"/>, which is at least as long.</summary>
    public static void FromStraight(ReadOnlySpan<byte> rgba, Span<byte> result)
    {
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            result[i] = (byte)((rgba[i] * a + 127) / 255);
            result[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            result[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
            result[i + 3] = (byte)a;
        }
    }

    /// <summary>Straight RGBA bytes from premultiplied ones, in place; fully transparent pixels become black.</summary>
    public static void ToStraightInPlace(byte[] rgba)
    {
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 255) continue;
            if (a == 0)
            {
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 0;
                continue;
            }
            rgba[i] = (byte)Math.Min(255, (rgba[i] * 255 + a / 2) / a);
            rgba[i + 1] = (byte)Math.Min(255, (rgba[i + 1] * 255 + a / 2) / a);
            rgba[i + 2] = (byte)Math.Min(255, (rgba[i + 2] * 255 + a / 2) / a);
        }
    }
}
