using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Platform.Overlay;

namespace Platform.Utility;

/// <summary>
/// Shows the native alert and share sheet the phone would open, as a panel over the game with an OK
/// button. It takes every tap while it is up, as the phone's dialog would.
/// </summary>
public sealed class DialogOverlay : Component
{
    /// <summary>Above the game and the kit, below the simulated advertisements.</summary>
    public const int SortOrder = 31000;

    /// <summary>The panel's title and text, for a person or a test to read.</summary>
    public string Title { get; private set; } = "";
    public string Text { get; private set; } = "";

    /// <summary>Shows one request; it lives on its own persistent object until the player closes it.</summary>
    public static DialogOverlay Show(OverlayRequest request)
    {
        var root = new SceneObject("NativeDialog");
        root.MarkPersistent();
        var overlay = root.AddComponent<DialogOverlay>();
        overlay.Build(request);
        return overlay;
    }

    /// <summary>Closes the dialog, as its OK button does.</summary>
    public void Close() => SceneObject.Destroy();

    private void Build(OverlayRequest request)
    {
        Title = request.Kind == OverlayKind.Share ? "分享" : request.Title;
        Text = request.Kind == OverlayKind.Share && request.ImagePath != null
            ? request.Text + "\n\n" + Path.GetFileName(request.ImagePath)
            : request.Text;

        OverlayWidgets.MakeFullScreenCanvas(SceneObject, SortOrder);
        var shade = OverlayWidgets.Box("Shade", SceneObject, new Color(0, 0, 0, 0.6f));
        shade.Rect.AnchorMin = Vector2.Zero;
        shade.Rect.AnchorMax = Vector2.One;
        shade.Rect.Stretch();
        var panel = OverlayWidgets.Box("Panel", shade, Color.FromHex("#FFF8EC"));
        panel.Rect.SizeDelta = new Vector2(900, 820);
        OverlayWidgets.Label(panel, "Title", Title, 56, Color.FromHex("#3B2F2F"), 40, 40, 40, 680);
        OverlayWidgets.Label(panel, "Text", Text, 40, Color.FromHex("#3B2F2F"), 60, 170, 60, 200);
        OverlayWidgets.Button(panel, "Ok", "确定", 320, 670, Close);
    }
}
