/*
 * Checks the static helpers for pooled logging, object paths, enum listing, files, build flags and
 * scene routines. Tests that need a runtime, captured logs or scenes create their own HeadlessHost
 * and dispose it at the end, while the enum, file and build flag tests call the helpers directly.
 * The scene test also uses the nested Catalog and Marker, which supply a scene that can be found
 * by name and a component to look for inside it.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Ostrel.Tools;

namespace Game.Tests.core.Utils;

public class StudioToolsTests
{
    /// <summary>
    /// Backed by uint so that High has its top bit set: compared as a signed int it would be
    /// negative and sort first. The members are declared from high to low, so a list in declaration
    /// order would fail too.
    /// </summary>
    private enum Wide : uint
    {
        High = 0x80000000,
        Low = 1,
        Zero = 0,
    }

    [Fact]
    public void Pooled_logs_share_one_set_across_levels()
    {
        using var host = new HeadlessHost();
        // The Guid makes the text new to the pool whatever ran earlier in the process, so the
        // first call must log and the next two, at other levels, must not.
        var message = "pooled " + Guid.NewGuid();
        Assert.True(DebugTools.LogPool(message, null));
        Assert.False(DebugTools.LogWarningPool(message, null));
        Assert.False(DebugTools.LogErrorPool(message, null));
        Assert.Equal(1, host.LogCapture.Count(LogLevel.Info));
        Assert.Equal(0, host.LogCapture.Count(LogLevel.Warning));
    }

    [Fact]
    public void Object_paths_and_type_names()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Root");
        var child = new GameObject("Child");
        var leaf = new GameObject("Leaf");
        child.Transform.SetParent(root.Transform);
        leaf.Transform.SetParent(child.Transform);
        Assert.Equal("Root/Child/Leaf", DebugTools.ObjectPath(leaf));
        Assert.Equal("Root", DebugTools.ObjectPath(root));
        DebugTools.LogObjectType<object>("text", "hello");
        Assert.True(host.LogCapture.Contains(LogLevel.Info, "[Object] hello"));
    }

    [Fact]
    public void EnumTools_lists_values_by_unsigned_value() =>
        Assert.Equal([Wide.Zero, Wide.Low, Wide.High], EnumTools.ToList<Wide>());

    [Fact]
    public void CreateOrRewriteFile_truncates_an_existing_file()
    {
        var path = FileTools.CombinePath(Path.GetTempPath(), $"tools-{Guid.NewGuid():N}.bin");
        try
        {
            // Ten bytes are on disk first, so a length of 0 below can only come from truncation.
            File.WriteAllBytes(path, new byte[10]);
            using (var stream = FileTools.CreateOrRewriteFile(path))
            {
                Assert.Equal(0, stream.Length);
                Assert.False(stream.CanRead);
            }
            Assert.True(FileTools.FileExists(path));
        }
        finally
        {
            FileTools.DeleteFile(path);
        }
    }

    [Fact]
    public void Build_flags_answer_as_the_desktop_build() =>
        Assert.Equal((false, true, true), (EngineTools.IsEditor(), EngineTools.IsCloudBuild(), EngineTools.IsPlayMode()));

    private sealed class Marker : Component;

    private sealed class Catalog : ISceneCatalog, ISceneBuilder
    {
        public string Name => "Extra";
        /// <summary>
        /// The catalog is its own builder, and a name other than "Extra" yields null.
        /// </summary>
        public ISceneBuilder? Find(string nameOrReference) => nameOrReference == Name ? this : null;
        public void Build(Scene scene) => new GameObject("marked", scene).AddComponent<Marker>();
    }

    [Fact]
    public void Scene_routines_load_then_unload_step_by_step()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.Catalog = new Catalog();
        Marker? found = null;
        var load = SceneTools.LoadSceneAdditive<Marker>("Extra", m => found = m);
        // The routine is advanced by hand: the predicate calls MoveNext until it returns false,
        // with 20 as the limit passed to StepUntil.
        Assert.True(host.StepUntil(() => !load.MoveNext(), 20));
        Assert.NotNull(found);
        Assert.Throws<NotSupportedException>(load.Reset);

        var unloaded = false;
        // Relies on the scene loaded above still being there.
        var unload = SceneTools.UnloadScene("Extra", () => unloaded = true);
        Assert.True(host.StepUntil(() => !unload.MoveNext(), 20));
        Assert.True(unloaded);
        Assert.Null(host.Runtime.Scenes.GetSceneByName("Extra"));
    }
}
