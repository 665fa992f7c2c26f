using System.Globalization;
using Core.Data;
using Engine.App;
using Stages.Tests.Flow;

namespace Stages.Tests.Content;

/// <summary>The shipped scene file and sheets, read once for every content test.</summary>
internal static class ContentSheets
{
    public static readonly string ContentDir = DataPaths.FindContentDirectory();
    public static readonly SceneNode Scene = SceneNode.Load(Path.Combine(ContentDir, "scenes", "Game.scene.json"));
    public static readonly List<string[]> Records = Lines("OBJECTDATA");
    public static readonly List<string[]> Steps = Lines("PROGRESS");
    public static readonly List<List<string>> Dialogue = new CSVReader().ParseCSV(GameWorld.Sheet("STAGE"));
    public static readonly List<List<string>> Hints = new CSVReader().ParseCSV(GameWorld.Sheet("HINT"));

    /// <summary>The rows of a seed sheet without its header and blank lines, split into fields.</summary>
    public static List<string[]> Lines(string sheet) =>
        SeedSheetLines.Lines(GameWorld.Sheet(sheet)).Skip(1).Where(l => l.Trim().Length > 0).Select(SeedSheetLines.Fields).ToList();

    /// <summary>The puzzle steps of one stage, without its "STAGE" marker row.</summary>
    public static IEnumerable<string[]> StageSteps(int stage) =>
        Steps.Where(s => s[5] != "STAGE" && int.Parse(s[6], CultureInfo.InvariantCulture) == stage);
}
