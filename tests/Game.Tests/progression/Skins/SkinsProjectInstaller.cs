using Client.Services.DataBase;
using Client.Services.Objectives;
using Client.Services.Offers;
using Client.Services.Payments;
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
        Container.BindInterfacesAndSelfTo<ObjectivesService>();
        Container.BindInterfacesAndSelfTo<OffersService>();
        Container.BindInterfacesAndSelfTo<PurchasesService>();
    }

    private sealed class MemoryDataBase : IDataBaseService
    {
        public LiteDatabase Instance { get; } = new(":memory:");

        public void DeleteAll() => SkinsRig.DropAll(Instance);
    }
}
