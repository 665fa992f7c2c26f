namespace Core.Objects.Screens;

/// <summary>
/// One area's place in the house: its section, its page within the section, its id ("A" to "G"), the
/// text the map label shows, and whether <c>Back</c> arrives at it when entering its section.
/// </summary>
public sealed record ScreenRule(int section, int row, string id, string description, bool exit, int index);
