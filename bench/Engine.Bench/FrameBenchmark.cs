using BenchmarkDotNet.Attributes;
using Engine.Tests.Loop;

namespace Engine.Bench;

/// <summary>One headless frame of a few hundred ticking components and a few tick-list services.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private TickingWorld _world = null!;

    [Params(100, 300, 1000)]
    public int Components { get; set; }

    [GlobalSetup]
    public void Setup() => _world = new TickingWorld(Components);

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark]
    public void Frame() => _world.Host.Step();
}
