using Engine.Injection;
using Engine.Scenes;

namespace Client.Common.Pool.MemoryPool;

/// <summary>A memory pool whose new instances are made by the container, so their components are injected.</summary>
public class InjectingMemoryPool : MemoryPool
{
    [Inject] private Container _diContainer = null!;

    protected override T CreateInstance<T>(T template, Transform parent) => _diContainer.InstantiateTemplate(template, parent);
}
