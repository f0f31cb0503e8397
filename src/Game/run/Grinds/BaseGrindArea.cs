using Engine.Scenes;

namespace Client.Game.Grinds;

/// <summary>Marks a grind surface on the object that carries its spline, with the surface's score settings.</summary>
public abstract class BaseGrindArea<TConfig> : Component where TConfig : class
{
    [SerializeField] private TConfig? _tConfig;
    [SerializeField] private float _timer;

    /// <summary>The surface's score configuration, read by the grind score processes.</summary>
    public TConfig? Config => _tConfig;

    /// <summary>Kept for the editor; the run does not read it.</summary>
    public float Timer => _timer;

    /// <summary>Gives the area its settings where code builds it rather than content.</summary>
    public void SetConfig(TConfig config) => _tConfig = config;
}
