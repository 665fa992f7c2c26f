using Bench;

// Every measurement runs in one go and prints its ratio; run with -c Release for numbers worth comparing.
IBench[] benches = { new FrameTimeBench(), new StartupBench() };
foreach (var bench in benches)
{
    Console.WriteLine($"== {bench.Name}");
    bench.Run(Console.Out);
}
