/*
 * Binds the free and manual price processors, built eagerly, together with the purchases and
 * rewards services that dispatch to processors.
 */
using Engine.Injection;

namespace Client.Services.Payments;

public class PaymentsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<FreePurchaseProcessor>().NonLazy();
        Container.BindInterfacesAndSelfTo<ManualPurchaseProcessor>().NonLazy();
        Container.BindInterfacesAndSelfTo<PurchasesService>();
        Container.BindInterfacesAndSelfTo<RewardsService>();
    }
}
