/*
 * Prints the log of a seeded game's first three seconds; asserts nothing itself.
 */
namespace Stages.Tests.Flow;

public sealed class ProbeTests
{
    [Fact]
    public void Probe()
    {
        using var w = new GameWorld();
        w.LoadGame();
        w.Wait(3);
        foreach (var l in w.T.LogLines()) Console.WriteLine("LOG " + l);
    }
}
