using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>The insect cage; each caught insect shows as the cage's child of the insect's name.</summary>
public sealed class item_mushikago : item_common
{
    /// <summary>The insect records, in the order the cage shows them.</summary>
    public List<string> MushiStates = new() { "kuwagata1", "kuwagata2", "batta1", "batta2", "batta3", "semi1" };

    public override void InitTask(string stat)
    {
        AddDependenceScreen(WinType.D);
        ItemRestore.Apply(this, stat);
    }

    /// <summary>Shows exactly the caught insects; the insects call it by name after a catch.</summary>
    public void UpdateMushi()
    {
        foreach (var name in MushiStates)
        {
            var stat = queryManager?.GetObjectData(name);
            AreaLookups.DirectChild(SceneObject, name)?.SetActive(stat == "GET");
        }
    }
}
