using BenchmarkDotNet.Running;

// BenchmarkDotNet's own command line: --filter, --artifacts and the rest.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
