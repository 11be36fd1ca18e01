using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/GlamDuel.Benchmarks -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
