/*
 * Registers two scene builders under fixed names, so Register must run before either scene is
 * loaded. The busy scene is computed from loop indexes alone, which gives the same layout and load
 * on each run.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.Scenes;
using Engine.UI;

namespace Desktop.Placeholder;

/// <summary>
/// The two scenes the frame-time benchmark compares: an empty one and a busy one of 300 images (a
/// picture, some rotated and scaled) and 50 labels.
/// </summary>
public static class BenchScenes
{
    public const string Empty = "PlaceholderBenchEmpty";
    public const string Busy = "PlaceholderBenchBusy";
    public const int Images = 300;
    public const int Labels = 50;

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(Empty, b => b.CreateRoot("Canvas").Rect.Stretch());
        runtime.Scenes.Register(Busy, BuildBusy);
    }

    private static void BuildBusy(SceneBuilder b)
    {
        var canvas = b.CreateRoot("Canvas");
        canvas.Rect.Stretch();
        // One sprite is shared by all the images, so they differ only in placement and tint.
        var sprite = new Sprite("bench-checker", Checker(64));
        for (var i = 0; i < Images; i++)
        {
            var obj = b.CreateChild(canvas, "Image" + i.ToString(CultureInfo.InvariantCulture));
            obj.Rect.AnchorMin = obj.Rect.AnchorMax = Vector2.Zero;
            // Fifteen columns by twenty rows: image 299 is in column 14, row 19, at (1040, 1770).
            obj.Rect.AnchoredPosition = new Vector2(60 + i % 15 * 70, 60 + i / 15 * 90);
            obj.Rect.SizeDelta = new Vector2(64, 64);
            // Rotation cycles through 0 to 90 in steps of 15 and width through 1, 1.25 and 1.5, so
            // the pairing repeats every 21 images.
            obj.Rect.Rotation = i % 7 * 15;
            obj.Rect.Scale = new Vector2(1 + i % 3 * 0.25f, 1);
            var box = b.AddComponent<Image>(obj);
            box.Sprite = sprite;
            box.Color = new Color(1, 1 - i % 5 * 0.1f, 1, 0.9f);
        }
        for (var i = 0; i < Labels; i++)
        {
            var obj = b.CreateChild(canvas, "Label" + i.ToString(CultureInfo.InvariantCulture));
            obj.Rect.AnchorMin = obj.Rect.AnchorMax = Vector2.Zero;
            // Two columns centred on x = 270 and 810, with 25 rows 74 apart; the last row is at y
            // = 1816. Even labels, on the left, mix in Japanese text and odd ones are English.
            obj.Rect.AnchoredPosition = new Vector2(270 + i % 2 * 540, 40 + i / 2 * 74);
            obj.Rect.SizeDelta = new Vector2(520, 60);
            var label = b.AddComponent<Label>(obj);
            label.Text = i % 2 == 0 ? $"ラベル {i} 台所の引き出し" : $"Label {i}: the kitchen drawer";
            label.FontSize = 36;
            label.Color = Color.FromHex("#203040");
        }
    }

    private static Picture Checker(int size)
    {
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // Four bytes per pixel, row by row: at size 64, pixel (1, 1) starts at byte 260.
                var i = (y * size + x) * 4;
                // Squares are 8 pixels wide: pixel (0, 0) is dark, (8, 0) light and (8, 8) dark
                // again.
                var dark = (x / 8 + y / 8) % 2 == 0;
                rgba[i] = dark ? (byte)60 : (byte)230;
                rgba[i + 1] = dark ? (byte)120 : (byte)200;
                rgba[i + 2] = dark ? (byte)170 : (byte)120;
                rgba[i + 3] = 255;
            }
        return new Picture("bench-checker", size, size, rgba);
    }
}
