namespace Client.Services.Audio;

/// <summary>The game's music tracks.</summary>
public enum BackgroundSourceType
{
    Game_default = 0,
}
