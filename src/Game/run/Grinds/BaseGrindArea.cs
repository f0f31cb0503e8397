using Engine.Content;
using Engine.Scenes;

namespace Client.Game.Grinds;

/// <summary>Marks a grind surface, on the object that carries its spline, with the surface's score settings.</summary>
public abstract class BaseGrindArea<TConfig> : Component where TConfig : class
{
    [Required][SerializeField] private TConfig _tConfig = null!;

    public TConfig Config => _tConfig;

    /// <summary>Gives the area its settings where code builds it rather than content.</summary>
    public void SetConfig(TConfig config) => _tConfig = config;
}
