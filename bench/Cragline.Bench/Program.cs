using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Cragline.Bench -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Cragline.Bench.EngineFrameBenchmark).Assembly).Run(args);
