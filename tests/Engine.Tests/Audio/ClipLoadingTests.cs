/*
 * Checks how ResourceLibrary loads clips from real files. The constructor writes one bundle with
 * two readable WAV files, an 8-bit one and a text file, then opens the library on that folder, and
 * Dispose deletes it. Failures are read from the log lines that the TestRuntime keeps.
 */
using Engine.Diagnostics;
using Engine.Resources;
using TestSupport;

namespace Engine.Tests.Audio;

public class ClipLoadingTests : IDisposable
{
    private readonly TestRuntime t = new();
    /// <summary>
    /// xUnit makes a new instance for each test case, so the fresh GUID gives each case its own
    /// folder.
    /// </summary>
    private readonly string content = Path.Combine(Path.GetTempPath(), "clip-tests-" + Guid.NewGuid().ToString("N"));
    private readonly ResourceLibrary library;

    public ClipLoadingTests()
    {
        var se = Directory.CreateDirectory(Path.Combine(content, "bundles", "se")).FullName;
        File.WriteAllBytes(Path.Combine(se, "serif_tap.wav"), Wav.Make());
        File.WriteAllBytes(Path.Combine(se, "btn.wav"), Wav.Make(channels: 2));
        File.WriteAllBytes(Path.Combine(se, "broken.wav"), Wav.Make(bits: 8));
        File.WriteAllText(Path.Combine(se, "notes.txt"), "not a sound");
        library = new ResourceLibrary(content);
    }

    public void Dispose()
    {
        t.Dispose();
        Directory.Delete(content, recursive: true);
    }

    [Fact]
    public void A_clip_loads_by_bundle_and_name_once()
    {
        var clip = library.LoadClip("se", "btn");
        Assert.NotNull(clip);
        Assert.Equal(2, clip.Channels);
        Assert.Same(clip, library.LoadClip("se", "btn"));
    }

    /// <summary>
    /// As a plain path the third name would lead back to the existing btn.wav, so a null result
    /// shows that such names are refused.
    /// </summary>
    [Theory]
    [InlineData("se", "decision28")]
    [InlineData("bgm", "title02")]
    [InlineData("se", "../se/btn")]
    public void A_missing_clip_warns_and_gives_null(string bundle, string name)
    {
        Assert.Null(library.LoadClip(bundle, name));
        Assert.Contains(t.LogLines(LogLevel.Warning), l => l.Contains($"'{name}'") && l.Contains($"'{bundle}'"));
    }

    [Fact]
    public void A_bundle_gives_its_readable_clips_in_name_order_and_names_the_bad_file()
    {
        var names = library.LoadClips("se").Select(c => c.Name);
        // The constructor wrote serif_tap first, so this order comes from sorting by name and not
        // from the order of writing.
        Assert.Equal(new[] { "btn", "serif_tap" }, names);
        Assert.Contains(t.LogLines(LogLevel.Error), l => l.Contains("'broken.wav'") && l.Contains("8-bit"));
        Assert.Empty(library.LoadClips("voices"));
    }
}
