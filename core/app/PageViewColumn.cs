using Engine.Core;

namespace Core.App;

/// <summary>One column of the stage path: its left and right containers and how many nodes it holds.</summary>
public sealed class PageViewColumn
{
    /// <summary>Entry 0 holds the nodes of even rows, entry 1 those of odd rows.</summary>
    public List<SceneObject> Grids = new();

    public int RowMax;
}
