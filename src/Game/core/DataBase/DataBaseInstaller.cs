/*
 * Registers DataBaseService under its interfaces and its own type.
 */
using Engine.Injection;

namespace Client.Services.DataBase;

public class DataBaseInstaller : Installer
{
    public override void InstallBindings() => Container.BindInterfacesAndSelfTo<DataBaseService>();
}
