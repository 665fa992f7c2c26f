/*
 * Turns the argument list into a CommandLineResult without printing or exiting, which is left to
 * the caller. Parse goes through the arguments once from left to right, adding each accepted value
 * to an immutable options record by copying it. The first problem ends the parse with an error
 * message and no options. Rules between options are checked only after the loop, so the order in
 * which they are given does not matter to them.
 */
using System.Globalization;
using Engine.Drawing;

namespace Desktop.Hosting;

/// <summary>Reads the program's arguments; options take "--name value" or "--name=value".</summary>
public static class CommandLine
{
    /// <summary>
    /// Kept by hand: a new option needs a line here as well as its handling in Parse.
    /// </summary>
    public const string Usage =
        """
        Usage: CountryHouse [options]
          --data-dir DIR       saves and preferences folder (default: $XDG_DATA_HOME/country-house,
                               else ~/.local/share/country-house)
          --frames N           run N frames, then exit
          --seconds S          run S seconds, then exit (instead of --frames)
          --screenshot FILE    with --frames or --seconds: save the screen at the end (.png, .jpg or .jpeg)
          --taps LIST          tap scene objects by path at times, e.g. "ChapterWindow/Tap_area@2.5,UI/Menu@4"
          --headless           no window: the same loop without drawing (combine with --frames N)
          --scene NAME         start in the scene NAME
          --bench-frames N     time N empty frames and N of the game scene in the window, print them, exit
          --bench-startup      print the time from launch to the first title frame and the memory then, exit
          --help               show this text
        """;

    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLineOptions();
        // Holds names without their values, so "--frames=5 --frames 6" counts as a repeat.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string name = arg, inline = "";
            var hasInline = false;
            var eq = arg.IndexOf('=');
            // Splits at the first '=', so "--data-dir=/a=b" gives the value "/a=b". Requiring eq >
            // 2 leaves "--=x" whole, to be refused as unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
                hasInline = true;
            }
            // Help ends the parse at once, so later arguments go unchecked, but a mistake before
            // it is reported instead.
            if (name is "--help" or "-h") return new CommandLineResult(null, null, ShowHelp: true);
            if (!seen.Add(name)) return Fail($"{name} is given twice.");

            if (name is "--headless" or "--bench-startup")
            {
                if (hasInline) return Fail($"{name} takes no value.");
                options = name == "--headless" ? options with { Headless = true } : options with { BenchStartup = true };
                continue;
            }
            // A name accepted here also needs a case in the switch below, or its value would be
            // consumed and silently dropped. Stray words that are not options end here too.
            if (name is not ("--data-dir" or "--frames" or "--screenshot" or "--scene" or "--bench-frames" or "--seconds" or "--taps"))
                return Fail($"Unknown option '{arg}'.");

            string value;
            // Testing hasInline rather than the text keeps "--scene=" from taking the next
            // argument as its value; it fails the empty check below. A separate value may not
            // start with "--", so such a value has to be written after '='.
            if (hasInline) value = inline;
            else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) value = args[++i];
            else return Fail($"{name} needs a value.");
            if (value.Length == 0) return Fail($"{name} needs a value.");

            switch (name)
            {
                case "--data-dir":
                    options = options with { DataDirectory = value };
                    break;
                case "--scene":
                    options = options with { Scene = value };
                    break;
                case "--frames":
                    if (!TryCount(value, out var frames)) return Fail($"--frames needs a whole number above 0, not '{value}'.");
                    options = options with { Frames = frames };
                    break;
                case "--seconds":
                    // The invariant culture makes "2.5" read the same under any locale; "-1" and
                    // "1e3" are refused because the style allows neither sign nor exponent.
                    if (!float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds) || seconds <= 0)
                        return Fail($"--seconds needs a number of seconds above 0, not '{value}'.");
                    options = options with { Seconds = seconds };
                    break;
                case "--taps":
                    var taps = ParseTaps(value, out var problem);
                    if (taps == null) return Fail(problem!);
                    options = options with { Taps = taps };
                    break;
                case "--bench-frames":
                    if (!TryCount(value, out var bench)) return Fail($"--bench-frames needs a whole number above 0, not '{value}'.");
                    options = options with { BenchFrames = bench };
                    break;
                case "--screenshot":
                    var format = FormatOf(value);
                    if (format == null) return Fail($"--screenshot needs a .png, .jpg or .jpeg file name, not '{value}'.");
                    options = options with { Screenshot = value, ScreenshotFormat = format.Value };
                    break;
            }
        }

        if (options.Frames != null && options.Seconds != null) return Fail("--frames and --seconds both say when to stop; give one.");
        // Together with the --bench-startup rule below, this also keeps --screenshot out of a
        // startup benchmark, since that refuses both stop conditions.
        if (options.Screenshot != null && options.Frames == null && options.Seconds == null) return Fail("--screenshot needs --frames N or --seconds S to know when to take the picture.");
        if (options.Screenshot != null && options.Headless) return Fail("--screenshot needs the window; it cannot be combined with --headless.");
        if (options.BenchFrames != null && options.Headless) return Fail("--bench-frames measures the window; the headless benchmark is bench/Bench.");
        if (options.BenchFrames != null && options.Frames != null) return Fail("--bench-frames runs its own frames; leave out --frames.");
        if (options.BenchStartup && (options.BenchFrames != null || options.Frames != null || options.Seconds != null || options.Scene != null))
            return Fail("--bench-startup starts the game as a player does and stops at the title; leave out --frames, --seconds, --scene and --bench-frames.");
        return new CommandLineResult(options, null);
    }

    /// <summary>
    /// Options stay null on failure, so a caller must look at Error before using them.
    /// </summary>
    private static CommandLineResult Fail(string message) => new(null, message);

    // "path@seconds" entries separated by commas; object names hold no comma or '@'.
    private static List<ScriptedTap>? ParseTaps(string value, out string? problem)
    {
        var taps = new List<ScriptedTap>();
        // Entries are trimmed but empty ones are kept, so a trailing comma makes the whole list
        // fail.
        foreach (var entry in value.Split(',', StringSplitOptions.TrimEntries))
        {
            var at = entry.LastIndexOf('@');
            // The test at <= 0 catches both a missing '@' (-1) and an empty path (0). "UI/Menu@4"
            // gives the path "UI/Menu" and 4 seconds; a time of 0 is accepted.
            if (at <= 0 || !float.TryParse(entry[(at + 1)..], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds))
            {
                problem = $"--taps needs entries of the form PATH@SECONDS, not '{entry}'.";
                return null;
            }
            // Taps keep the order they were typed in; nothing here sorts them by time.
            taps.Add(new ScriptedTap(entry[..at], seconds));
        }
        problem = null;
        return taps;
    }

    /// <summary>
    /// NumberStyles.None admits digits alone, so "+5", " 5" and "1,000" fail, as does a number too
    /// large for an int; the last test turns away 0.
    /// </summary>
    private static bool TryCount(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;

    /// <summary>
    /// Lower-casing lets "shot.PNG" count as PNG; a name without an extension gives null, which
    /// Parse reports as an error.
    /// </summary>
    private static CaptureFormat? FormatOf(string file) => Path.GetExtension(file).ToLowerInvariant() switch
    {
        ".png" => CaptureFormat.Png,
        ".jpg" or ".jpeg" => CaptureFormat.Jpeg,
        _ => null,
    };
}
