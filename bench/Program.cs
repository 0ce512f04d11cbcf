using BenchmarkDotNet.Running;

// Micro-benchmarks run through BenchmarkDotNet's switcher, e.g.
//   dotnet run -c Release --project bench -- --filter '*Triangulat*'
// Whole-program measurements register themselves as named commands in BenchCommands.
if (args.Length > 0 && TurfRun.Bench.BenchCommands.TryRun(args))
    return;
BenchmarkSwitcher.FromAssembly(typeof(TurfRun.Bench.BenchCommands).Assembly).Run(args);
