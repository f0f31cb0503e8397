namespace Client.Game.Ways;

/// <summary>Where the level's lanes announce themselves while they are enabled.</summary>
public interface IWaysService
{
    void RegisterWay(Way way);

    void UnRegisterWay(Way way);
}
