using System.Runtime.CompilerServices;

namespace Engine.Cameras;

/// <summary>The enabled virtual cameras of one runtime, each with the order in which it was last enabled.</summary>
internal sealed class VirtualCameraRegistry
{
    private static readonly ConditionalWeakTable<EngineRuntime, VirtualCameraRegistry> Registries = new();

    private readonly List<VirtualCamera> _cameras = [];
    private long _enableCount;

    public static VirtualCameraRegistry Of(EngineRuntime runtime) => Registries.GetValue(runtime, static _ => new VirtualCameraRegistry());

    public long Add(VirtualCamera camera)
    {
        _cameras.Add(camera);
        return ++_enableCount;
    }

    public void Remove(VirtualCamera camera) => _cameras.Remove(camera);

    /// <summary>The enabled camera of highest priority; of equal priorities, the one enabled last.</summary>
    public VirtualCamera? Highest()
    {
        VirtualCamera? best = null;
        for (var i = 0; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            if (best is null || camera.Priority > best.Priority ||
                (camera.Priority == best.Priority && camera.EnableOrder > best.EnableOrder))
                best = camera;
        }
        return best;
    }
}
