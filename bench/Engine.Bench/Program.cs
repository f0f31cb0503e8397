using BenchmarkDotNet.Running;

namespace Engine.Bench;

/// <summary>
/// Runs the engine benchmarks: <c>dotnet run -c Release --project bench/Engine.Bench</c>, with BenchmarkDotNet's own
/// arguments (<c>--filter *Frame*</c>, <c>--job short</c>) after <c>--</c>.
/// </summary>
public static class Program
{
    public static void Main(string[] args) =>
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args.Length == 0 ? ["--filter", "*"] : args);
}
