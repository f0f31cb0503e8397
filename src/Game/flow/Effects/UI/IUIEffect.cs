using Client.Game.Zones;

namespace Client.Game.Effects;

/// <summary>An overlay effect made by the UI effects service and found by <see cref="Id"/>.</summary>
public interface IUIEffect : IZoneEffect
{
    /// <summary>The name of the effect's own object.</summary>
    string Id { get; }
}
