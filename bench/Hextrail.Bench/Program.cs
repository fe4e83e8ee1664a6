using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Hextrail.Bench -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
