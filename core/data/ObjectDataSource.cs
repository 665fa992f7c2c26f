using SQLite;

namespace Core.Data;

/// <summary>
/// One scene object's or item's record: <see cref="name"/> is the key, <see cref="stat"/> its current
/// state (the empty text at first), <see cref="trigger_data"/> extra data stored with "@" for each comma.
/// </summary>
public sealed class ObjectDataSource
{
    [PrimaryKey]
    public int id { get; set; }
    public string? name_jp { get; set; }
    // Every state read and write looks a record up by name.
    [Indexed]
    public string? name { get; set; }
    public string? stat { get; set; }
    public string? section_data { get; set; }
    public string? action_data { get; set; }
    public string? trigger_data { get; set; }
}
