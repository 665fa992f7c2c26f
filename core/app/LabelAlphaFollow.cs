using Engine.UI;

namespace Core.App;

/// <summary>Keeps its label as opaque as an image it follows, so a slide's words fade with their plate.</summary>
public sealed class LabelAlphaFollow : Engine.Core.Component
{
    public Image? source;

    protected override void OnLateUpdate()
    {
        if (source == null || GetComponent<Label>() is not { } label) return;
        label.Color = label.Color with { A = source.Alpha };
    }
}
