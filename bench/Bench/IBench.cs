namespace Bench;

/// <summary>One measurement of the benchmark run; it prints its own result lines.</summary>
public interface IBench
{
    string Name { get; }

    void Run(TextWriter output);
}
