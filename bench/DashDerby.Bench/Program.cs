using BenchmarkDotNet.Running;

// Pick benchmarks on the command line, e.g. `--filter *Physics*`; `--list flat` shows them all.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
