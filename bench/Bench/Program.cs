using System.Reflection;

namespace Bench;

/// <summary>Runs every benchmark in this assembly (or those whose name contains an argument) and prints figures.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var benches = Assembly.GetExecutingAssembly().GetTypes()
            .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
            .Select(t => (IBenchmark)Activator.CreateInstance(t))
            .Where(b => args.Length == 0 || args.Any(a => b.Name.Contains(a, StringComparison.OrdinalIgnoreCase)))
            .OrderBy(b => b.Name)
            .ToList();
        foreach (var b in benches)
        {
            Console.WriteLine($"== {b.Name}");
            b.Run(Console.Out);
            Console.WriteLine();
        }
        return 0;
    }
}
