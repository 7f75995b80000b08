namespace Bench;

/// <summary>One benchmark: measures and prints its figures, each beside a baseline measured in the same run.</summary>
public interface IBenchmark
{
    string Name { get; }
    void Run(TextWriter output);
}
