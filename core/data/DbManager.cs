using Engine.Core;

namespace Core.Data;

/// <summary>
/// The scene's handle on the save database. The database itself belongs to the data folder and is
/// shared by every scene; this component only lets scene data point at it.
/// </summary>
public sealed class DbManager : Component
{
    /// <summary>The save database of the running engine's data folder.</summary>
    public SaveDatabase Database => SaveDatabase.Current;
}
