namespace Client.Game.GamePlay;

/// <summary>A service the gameplay controller switches on when a run starts and off when it ends.</summary>
public interface IGamePlayService
{
    void Activate();

    void Deactivate();
}
