using Client.Common.Pool;
using Client.Common.Pool.MemoryPool;
using Engine.Injection;

namespace Client.Game.Pool;

/// <summary>The game scene's template pool and the service that prewarms it while reporting loading progress.</summary>
public sealed class PoolInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<PrefabPool<MemoryPool>>();
        Container.BindInterfacesAndSelfTo<PoolService>();
    }
}
