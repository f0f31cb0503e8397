using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class EngineIsolationTests
{
    [Fact]
    public void The_engine_assembly_references_no_graphics_library()
    {
        var references = typeof(EngineRuntime).Assembly.GetReferencedAssemblies();

        Assert.DoesNotContain(references, r => r.Name!.Contains("Raylib", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void A_headless_run_with_rendering_loads_no_graphics_library()
    {
        using var host = new HeadlessHost();
        RenderHook.Install(host.Runtime, new NullRenderer());
        new Engine.Scenes.GameObject("box").AddComponent<MeshRenderer>().Mesh = Primitives.Box;

        host.Step(3);

        Assert.DoesNotContain(AppDomain.CurrentDomain.GetAssemblies(), a => a.GetName().Name!.Contains("Raylib", StringComparison.OrdinalIgnoreCase));
    }
}
