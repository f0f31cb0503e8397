using Engine.Mathematics;

namespace Client.UI.Screens;

/// <summary>A compliment the game screen shows after a rated rail landing: its text and colour.</summary>
public sealed class ComplimentData
{
    public string ComplimentText = string.Empty;
    public Color TextColor = Color.White;
}
