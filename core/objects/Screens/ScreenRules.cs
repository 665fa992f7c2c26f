namespace Core.Objects.Screens;

/// <summary>
/// The sections of the house: section 0 is the inside (kitchen, living room, bedroom, entrance, one page
/// each); sections 1 to 3 hold one area each (veranda, field, path).
/// </summary>
public static class ScreenRules
{
    /// <summary>A fresh copy of the section table, in table order.</summary>
    public static List<ScreenRule> Create() => new()
    {
        new(0, 0, "A", "厨房", false, 0),
        new(0, 1, "B", "客厅", true, 1),
        new(0, 2, "C", "卧室", false, 2),
        new(0, 3, "D", "门口", false, 3),
        new(1, 0, "E", "檐廊", true, 4),
        new(2, 0, "F", "田地", true, 5),
        new(3, 0, "G", "地藏小道", true, 6),
    };

    /// <summary>The ids of a section's areas, in table order.</summary>
    public static List<string> IdsOf(IEnumerable<ScreenRule> rules, int section) =>
        rules.Where(r => r.section == section).Select(r => r.id).ToList();

    /// <summary>The rule of a page, or null.</summary>
    public static ScreenRule? Find(IEnumerable<ScreenRule> rules, int section, int row) =>
        rules.FirstOrDefault(r => r.section == section && r.row == row);

    /// <summary>The page at which <c>Back</c> arrives in a section: its first exit, else 0.</summary>
    public static int ExitRow(IEnumerable<ScreenRule> rules, int section) =>
        rules.FirstOrDefault(r => r.section == section && r.exit)?.row ?? 0;

    /// <summary>Whether a section has any area.</summary>
    public static bool HasSection(IEnumerable<ScreenRule> rules, int section) => rules.Any(r => r.section == section);
}
