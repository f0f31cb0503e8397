/*
 * Binds ExperienceService to its interfaces and its own type, and declares the signal it fires.
 */
using Engine.Injection;
using Engine.Signals;

namespace Client.Services.Experience;

public class ExperienceServiceInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<ExperienceService>();
        Container.DeclareSignal<ExperienceUpdateSignal>();
    }
}
