using Core.Objects.Windows;
using Engine.Core;
using Engine.Injection;
using Engine.UI;

namespace Stages.Objects;

/// <summary>A bowl's close-up in the kitchen: a tap on its background closes it.</summary>
public sealed class w_a_bowl_common : Component
{
    [Inject("upwinController")] public UpwinController? upwinController;

    protected override void OnStart()
    {
        var background = SceneObject.Children.FirstOrDefault(c => c.IsAlive && c.Name == "bg");
        background?.AddComponent<Button>().OnClick.AddListener(() => upwinController?.pop());
    }
}
