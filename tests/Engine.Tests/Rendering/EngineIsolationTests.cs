/*
 * Guards the engine's independence from the desktop program in three ways: the assembly's
 * references, the assemblies loaded after a headless run, and a text search of the sources under
 * src/Engine.
 */
using System.Text.RegularExpressions;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public partial class EngineIsolationTests
{
    /// <summary>The program's name, its usage text and its option names ("--seed"), which belong to the desktop entry.</summary>
    [GeneratedRegex(@"kerbline|usage:|(?<=[\s'""`])--[a-z]", RegexOptions.IgnoreCase)]
    private static partial Regex ProgramWord();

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

        // The check covers the whole test process, so a graphics library loaded by another test in
        // it would fail this one too.
        Assert.DoesNotContain(AppDomain.CurrentDomain.GetAssemblies(), a => a.GetName().Name!.Contains("Raylib", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void The_engine_sources_name_no_program_and_none_of_its_options()
    {
        var offences = new List<string>();
        foreach (var file in RepositorySources.Files("src/Engine"))
        {
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
            {
                // One hit is reported per line. An option counts when whitespace or a quote comes
                // before its dashes, so "--seed" is caught and reported as --s, while i-- passes.
                if (ProgramWord().Match(lines[i]) is { Success: true } match)
                    offences.Add($"{RepositorySources.Relative(file)}:{i + 1}: {match.Value}");
            }
        }

        Assert.True(offences.Count == 0, "Program words in the engine:\n" + string.Join("\n", offences));
    }
}
