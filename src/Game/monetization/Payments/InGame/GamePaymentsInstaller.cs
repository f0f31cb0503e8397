using Client.Game.Payments.Purchases.Processors;
using Engine.Injection;

namespace Client.Game.Payments;

/// <summary>
/// The game's price and reward processors, built with the game scene's container so that they announce themselves to
/// the project's purchases and rewards services.
/// </summary>
public sealed class GamePaymentsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<LevelPricePurchaseProcessor>().NonLazy();
        Container.BindInterfacesAndSelfTo<ExperiencePricePurchaseProcessor>().NonLazy();
    }
}
