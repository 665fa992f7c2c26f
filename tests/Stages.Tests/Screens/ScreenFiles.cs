/*
 * Lists the scene, part and prefab JSON files under the content's scenes folder, subfolders
 * included, in ordinal path order so that the order does not depend on the culture.
 */
using Stages.Tests.Content;

namespace Stages.Tests.Screens;

/// <summary>Every scene and prefab file the game ships.</summary>
internal static class ScreenFiles
{
    public static IEnumerable<string> All() =>
        Directory.EnumerateFiles(Path.Combine(ContentSheets.ContentDir, "scenes"), "*.json", SearchOption.AllDirectories)
            .Where(f => f.EndsWith(".scene.json", StringComparison.Ordinal) || f.EndsWith(".part.json", StringComparison.Ordinal) || f.EndsWith(".prefab.json", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);
}
