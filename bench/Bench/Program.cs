using System.Globalization;
using Bench;

// Every measurement runs in one go and prints its figures; run with -c Release for numbers worth comparing.
var game = new GameSceneBench();
var launch = new LaunchBench();
IBench[] benches = { game, new FrameTimeBench(), new StartupBench(), launch };
foreach (var bench in benches)
{
    Console.WriteLine($"== {bench.Name}");
    bench.Run(Console.Out);
}
Console.WriteLine("== summary");
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"launch to first title frame: {launch.LaunchMilliseconds:0} ms"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"resident memory at the title: {launch.ResidentMegabytes:0} MB"));
Console.WriteLine($"bytes allocated per idle game frame: {game.IdleFrameBytes}");
Console.WriteLine($"bytes allocated per tap: {Math.Max(game.GameTapBytes, game.BusyTapBytes)}");
