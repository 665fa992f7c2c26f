/*
 * Checks CommandLine.Parse, which turns the arguments into one of three results: options, a help
 * request, or an error text with no options. The tests first cover accepted lines, from defaults
 * to scripted taps, and then a table of rejected ones. Options are compared as whole values, so a
 * changed default or a field that one spelling misses makes a test fail.
 */
using Desktop.Hosting;
using Engine.Drawing;

namespace Desktop.Tests.Hosting;

public class CommandLineTests
{
    [Fact]
    public void No_arguments_run_the_game_with_defaults()
    {
        var options = CommandLine.Parse(Array.Empty<string>()).Options!;
        Assert.Equal(new CommandLineOptions(), options);
        Assert.Null(options.DataDirectory);
    }

    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        var a = CommandLine.Parse(new[] { "--data-dir", "/tmp/d", "--frames", "120", "--screenshot", "out/s.png", "--scene", "Title" }).Options!;
        var b = CommandLine.Parse(new[] { "--data-dir=/tmp/d", "--frames=120", "--screenshot=out/s.png", "--scene=Title" }).Options!;
        // Equal results show that "--name value" and "--name=value" read alike; the checks after
        // it show that the values also arrived.
        Assert.Equal(a, b);
        Assert.Equal("/tmp/d", a.DataDirectory);
        Assert.Equal(120, a.Frames);
        Assert.Equal("out/s.png", a.Screenshot);
        Assert.Equal(CaptureFormat.Png, a.ScreenshotFormat);
        Assert.Equal("Title", a.Scene);
    }

    [Theory]
    [InlineData("shot.jpg", CaptureFormat.Jpeg)]
    [InlineData("SHOT.JPEG", CaptureFormat.Jpeg)]
    [InlineData("shot.PNG", CaptureFormat.Png)]
    public void The_screenshot_format_follows_the_file_name(string file, CaptureFormat format)
    {
        // "--frames 1" is there because a screenshot without a run length is refused. The
        // extension is matched without regard to case.
        Assert.Equal(format, CommandLine.Parse(new[] { "--frames", "1", "--screenshot", file }).Options!.ScreenshotFormat);
    }

    [Fact]
    public void Headless_runs_take_a_frame_count()
    {
        var options = CommandLine.Parse(new[] { "--headless", "--frames", "30" }).Options!;
        Assert.True(options.Headless);
        Assert.Equal(30, options.Frames);
    }

    [Fact]
    public void Scripted_taps_and_a_run_time_are_read_for_a_mid_game_screenshot()
    {
        // "--seconds" takes the place of "--frames" as the run length for the screenshot.
        var options = CommandLine.Parse(new[] { "--scene", "Game", "--seconds", "6.5", "--screenshot", "s.png", "--taps", "UI/Menu@4, ChapterWindow/Tap_area@2.5" }).Options!;
        Assert.Equal(6.5f, options.Seconds);
        // Taps are split at commas and trimmed, and keep the order given: the one at 4 s stays
        // before the one at 2.5 s.
        Assert.Equal(new[] { new ScriptedTap("UI/Menu", 4f), new ScriptedTap("ChapterWindow/Tap_area", 2.5f) }, options.Taps);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_shown_on_request(string arg)
    {
        Assert.True(CommandLine.Parse(new[] { arg }).ShowHelp);
    }

    [Theory]
    [InlineData("Unknown option", "--fullscreen")]
    [InlineData("needs a value", "--data-dir")]
    [InlineData("needs a value", "--data-dir", "--headless")]
    [InlineData("needs a value", "--scene=")]
    [InlineData("whole number above 0", "--frames", "0")]
    [InlineData("whole number above 0", "--frames", "-5")]
    [InlineData("whole number above 0", "--frames", "ten")]
    [InlineData("whole number above 0", "--bench-frames", "1.5")]
    [InlineData(".png, .jpg or .jpeg", "--frames", "1", "--screenshot", "shot.bmp")]
    [InlineData("needs --frames", "--screenshot", "shot.png")]
    [InlineData("cannot be combined with --headless", "--headless", "--frames", "1", "--screenshot", "s.png")]
    [InlineData("headless benchmark", "--headless", "--bench-frames", "10")]
    [InlineData("leave out --frames", "--bench-frames", "10", "--frames", "5")]
    [InlineData("given twice", "--frames", "1", "--frames", "2")]
    [InlineData("above 0", "--seconds", "0")]
    [InlineData("above 0", "--seconds", "soon")]
    [InlineData("give one", "--seconds", "2", "--frames", "5")]
    [InlineData("PATH@SECONDS", "--taps", "ChapterWindow/Tap_area")]
    [InlineData("PATH@SECONDS", "--taps", "@3")]
    [InlineData("PATH@SECONDS", "--taps", "UI/Menu@later")]
    [InlineData("takes no value", "--headless=yes")]
    [InlineData("takes no value", "--bench-startup=1")]
    [InlineData("stops at the title", "--bench-startup", "--frames", "5")]
    [InlineData("stops at the title", "--bench-startup", "--scene", "Game")]
    public void Bad_command_lines_say_what_is_wrong(string message, params string[] args)
    {
        var result = CommandLine.Parse(args);
        Assert.Null(result.Options);
        Assert.Contains(message, result.Error);
    }
}
