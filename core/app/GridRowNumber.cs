using System.Globalization;
using Engine.UI;

namespace Core.App;

/// <summary>Writes its node's name on its label: the opening for the first node, else the stage number.</summary>
public sealed class GridRowNumber : Engine.Core.Component
{
    protected override void OnUpdate()
    {
        var row = SceneObject.GetComponentInParent<GridRow>();
        var label = GetComponent<Label>();
        if (row == null || label == null) return;
        label.Text = row.StageIndex < 0 ? "序章" : string.Format(CultureInfo.InvariantCulture, "第{0}关", row.StageIndex + 1);
    }
}
