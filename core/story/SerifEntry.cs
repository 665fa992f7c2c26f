namespace Core.Story;

/// <summary>
/// One entry of a shown dialogue block: the text to show (or a command such as "wait3", "終了",
/// "ステージクリア"), the sheet row it came from, its event text and its face.
/// </summary>
public readonly record struct SerifEntry(string Text, int Row, string Event, string Face);
