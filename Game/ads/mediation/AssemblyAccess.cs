using System.Runtime.CompilerServices;

// The benchmarks time the statistics path the delivery routine takes, which is internal.
[assembly: InternalsVisibleTo("Bench")]
