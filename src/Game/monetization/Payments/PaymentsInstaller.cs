using Engine.Injection;

namespace Client.Services.Payments;

public class PaymentsInstaller : Installer
{
    // The container builds its start-up instances in binding order, and a processor announced while no service
    // listens is registered nowhere: the services come first.
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<PurchasesService>();
        Container.BindInterfacesAndSelfTo<RewardsService>();
        Container.BindInterfacesAndSelfTo<FreePurchaseProcessor>().NonLazy();
        Container.BindInterfacesAndSelfTo<ManualPurchaseProcessor>().NonLazy();
    }
}
