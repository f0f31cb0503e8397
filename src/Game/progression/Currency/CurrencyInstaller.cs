/*
 * Binds the currency service and declares the signal it fires on each balance update.
 */
using Engine.Injection;
using Engine.Signals;

namespace Client.Services.Currency;

public class CurrencyInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<ICurrencyService>().To<CurrencyService>();
        Container.DeclareSignal<CurrencyUpdateSignal>();
    }
}
