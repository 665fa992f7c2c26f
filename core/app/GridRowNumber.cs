using System.Globalization;
using Engine.UI;

namespace Core.App;

/// <summary>Writes its node's name on its label: the opening for the first node, else the stage number.</summary>
public sealed class GridRowNumber : Engine.Core.Component
{
    // The name of the last index written, so a frame that finds the same index builds no new string.
    private int? shownIndex;
    private string shownText = "";

    protected override void OnUpdate()
    {
        var row = SceneObject.GetComponentInParent<GridRow>();
        var label = GetComponent<Label>();
        if (row == null || label == null) return;
        if (shownIndex != row.StageIndex)
        {
            shownIndex = row.StageIndex;
            shownText = row.StageIndex < 0 ? "序章" : string.Format(CultureInfo.InvariantCulture, "第{0}关", row.StageIndex + 1);
        }
        label.Text = shownText;
    }
}
