using Client.Services.DataBase;
using Engine.Injection;
using LiteDB;

namespace Game.Tests.progression.Skins;

/// <summary>
/// What the game scene's skin catalogue takes from the project: an object database in memory, the objectives and
/// offers services and the purchases service. Needs the preferences.
/// </summary>
internal sealed class SkinsProjectInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<IDataBaseService>().FromInstance(new MemoryDataBase());
    }

    private sealed class MemoryDataBase : IDataBaseService
    {
        public LiteDatabase Instance { get; } = new(":memory:");

        public void DeleteAll() => SkinsRig.DropAll(Instance);
    }
}
