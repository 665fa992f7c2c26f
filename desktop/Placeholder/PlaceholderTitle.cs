/*
 * Builds a scene of flat boxes and text labels under one canvas, and reacts to presses on it.
 * Register only stores Build under SceneName, so the objects come into being when the scene system
 * calls Build. Build attaches this component to the background and fills its marker and readout
 * fields, which OnPointerDown later uses to show where a press landed.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;

namespace Desktop.Placeholder;

/// <summary>
/// A stand-in title screen built in code and loaded as "TitleScene" after the boot, until the game's
/// own title scene exists: a simple house and the title in Japanese, Chinese and English, so a
/// screenshot shows that the window, the letterbox and CJK text all work. A press shows a marker
/// and its design position.
/// </summary>
public sealed class PlaceholderTitle : Component, IPointerDownHandler
{
    public const string SceneName = "TitleScene";

    /// <summary>
    /// Both fields stay null unless Build assigns them after adding the component.
    /// </summary>
    private SceneObject? marker;
    private Label? readout;

    public static void Register(Runtime runtime) => runtime.Scenes.Register(SceneName, Build);

    private static void Build(SceneBuilder b)
    {
        var canvas = b.CreateRoot("Canvas");
        canvas.Rect.Stretch();
        var background = Box(b, canvas, "Background", Vector2.Zero, Vector2.Zero, "#F3E9D2", stretch: true);
        Box(b, canvas, "Ground", new Vector2(0, 700), new Vector2(1080, 520), "#9DBF7A");
        var roof = Box(b, canvas, "Roof", new Vector2(0, -40), new Vector2(430, 430), "#8C3B2E");
        // Turned by 45 degrees, the 430 square spans about 608 (430 × √2) from corner to corner,
        // slightly less than the 640 of the house.
        roof.Rect.Rotation = 45;
        Box(b, canvas, "House", new Vector2(0, 200), new Vector2(640, 480), "#D9A066");
        Box(b, canvas, "Door", new Vector2(0, 340), new Vector2(130, 200), "#5A3A22");
        Box(b, canvas, "WindowLeft", new Vector2(-190, 160), new Vector2(130, 130), "#A8D0E6");
        Box(b, canvas, "WindowRight", new Vector2(190, 160), new Vector2(130, 130), "#A8D0E6");
        Text(b, canvas, "TitleJa", new Vector2(0, -720), "おばあちゃんの家から脱出", 88, "#3B2A1A");
        Text(b, canvas, "TitleZh", new Vector2(0, -600), "逃离外婆的乡间小屋", 76, "#3B2A1A");
        Text(b, canvas, "TitleEn", new Vector2(0, -500), "Escape from Grandma's Country House", 52, "#5A4632");
        Text(b, canvas, "Note", new Vector2(0, 820), "Placeholder title · tap anywhere", 40, "#3B4A2A");
        var readout = Text(b, canvas, "Readout", new Vector2(0, 890), "", 36, "#3B4A2A");
        // Created inactive, so it stays hidden until the first press activates it.
        var marker = Box(b, canvas, "TapMarker", Vector2.Zero, new Vector2(36, 36), "#D03030", active: false);
        marker.Rect.Rotation = 45;
        marker.GetComponent<Image>()!.RaycastTarget = false;

        var title = b.AddComponent<PlaceholderTitle>(background);
        title.marker = marker;
        title.readout = readout.GetComponent<Label>();
    }

    public void OnPointerDown(PointerEventData data)
    {
        if (marker == null) return;
        marker.SetActive(true);
        // The press arrives in screen-wide design coordinates, so it sets the world position
        // rather than an offset from the parent's anchor.
        marker.Rect.WorldPosition = data.Position;
        // Rounds to whole pixels, so 539.6 shows as 540; the invariant culture keeps the number
        // format the same on every machine.
        if (readout != null) readout.Text = string.Create(CultureInfo.InvariantCulture, $"last tap: {data.Position.X:0}, {data.Position.Y:0}");
    }

    /// <summary>
    /// With stretch set, the box fills its parent and both at and size are ignored.
    /// </summary>
    private static SceneObject Box(SceneBuilder b, SceneObject parent, string name, Vector2 at, Vector2 size, string color, bool stretch = false, bool active = true)
    {
        var obj = b.CreateChild(parent, name, active);
        if (stretch) obj.Rect.Stretch();
        else
        {
            obj.Rect.AnchoredPosition = at;
            obj.Rect.SizeDelta = size;
        }
        var image = b.AddComponent<Image>(obj);
        image.Color = Color.FromHex(color);
        // Among the boxes, only a stretched one takes presses, so the house parts do not block the
        // background that carries the handler.
        image.RaycastTarget = stretch;
        return obj;
    }

    private static SceneObject Text(SceneBuilder b, SceneObject parent, string name, Vector2 at, string text, float size, string color)
    {
        var obj = b.CreateChild(parent, name);
        obj.Rect.AnchoredPosition = at;
        // The height follows the font size, so 88 gives about 123; the width is fixed at 1000 and
        // wrapping is off, so long text stays on one line.
        obj.Rect.SizeDelta = new Vector2(1000, size * 1.4f);
        var label = b.AddComponent<Label>(obj);
        label.Text = text;
        label.FontSize = size;
        label.Color = Color.FromHex(color);
        label.Alignment = TextAlignment.MiddleCenter;
        label.Wrap = false;
        return obj;
    }
}
