using Core.Objects.Scripts;
using Engine.Drawing;
using Engine.UI;

namespace Stages.Objects;

/// <summary>The storage's window: its picture shows the storage shut or open by the storage lock's record.</summary>
public sealed class w_b_storage : item_common
{
    /// <summary>Shut 0, open 1.</summary>
    public Sprite?[] Sprites = Array.Empty<Sprite?>();

    public override void InitTask(string stat)
    {
        var image = GetComponent<Image>();
        var index = RecordStates.State(queryManager, "b_storage_inputbox") == "OPEN" ? 1 : 0;
        if (image != null && index < Sprites.Length) image.Sprite = Sprites[index];
    }
}
