using SQLite;

namespace Core.Data;

/// <summary>
/// One puzzle step. <see cref="id"/> orders the steps; a state write to <see cref="object_name"/> closes
/// its open step with the lowest id. Flags are 9 for "not yet" and 1 for "done".
/// </summary>
public sealed class ProgressDataSource
{
    [PrimaryKey]
    public int id { get; set; }
    // Every state write looks for the object's open steps.
    [Indexed]
    public string? object_name { get; set; }
    public string? clear_stat { get; set; }
    public int is_hint { get; set; }
    public int is_answer { get; set; }
    public int isclear { get; set; }
    public int hint_no { get; set; }
    public int stage_no { get; set; }
}
