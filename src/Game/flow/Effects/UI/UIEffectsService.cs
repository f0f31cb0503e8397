/*
 * Creates overlay effects lazily and caches them by the requested id. GetEffect looks in the
 * cache, then searches the configured templates, instantiates the match under the canvas and
 * initialises it. Among the player actions only a fatal hit does anything here: it plays the
 * configured hit effect through that same path.
 */
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Scenes;

namespace Client.Game.Effects;

/// <summary>
/// Owns the overlay canvas and makes each overlay effect under it from the UI configuration's templates the first
/// time its id is asked for; later requests get the same instance.
/// </summary>
public class UIEffectsService : IUIEffectsService, IDisposable
{
    private readonly UIConfig _config;
    private readonly Container _diContainer;
    private readonly GameObject _uIEffectsCanvas;
    private readonly Dictionary<string, IUIEffect> _uiEffects = new(StringComparer.Ordinal);

    public UIEffectsService(UIConfig uiConfig, Container diContainer)
    {
        _config = uiConfig;
        _diContainer = diContainer;
        // Made up front because each effect is parented to this canvas when it is created.
        _uIEffectsCanvas = EngineObject.Instantiate(_config.UIEffectsCanvas);
    }

    /// <summary>The overlay canvas the effects are made under.</summary>
    public GameObject Canvas => _uIEffectsCanvas;

    public virtual IUIEffect? GetEffect(string effectId)
    {
        if (_uiEffects.TryGetValue(effectId, out var created))
            return created;
        var template = FindTemplate(effectId);
        if (template == null)
        {
            // A miss is not cached, so asking again searches and logs again.
            Log.Error("No effect with id '" + effectId + "'!");
            return null;
        }
        var instance = _diContainer.InstantiateTemplate(template, _uIEffectsCanvas.Transform);
        // Not null here, since FindTemplate only returns a template whose IUIEffect component has
        // the requested id.
        var effect = instance.GetComponent<IUIEffect>()!;
        // Registered before Init, so a request for the same id during Init gets this instance
        // rather than a second one.
        _uiEffects.Add(effectId, effect);
        effect.Init(_diContainer, instance);
        return effect;
    }

    public virtual void Reset()
    {
    }

    public virtual void Grind(string trickId, bool isGrinding)
    {
    }

    public virtual void Trick(string trickId)
    {
    }

    public virtual void Fall()
    {
    }

    public virtual void Landing()
    {
    }

    public virtual void HitWithFatalObstacle() => GetEffect(_config.HitEffectId)?.Play();

    public virtual void HitWithNonLethalObstacle()
    {
    }

    public virtual void Collect()
    {
    }

    public virtual void SwitchingWay(bool isSwitching)
    {
    }

    public virtual void Dispose()
    {
        EngineObject.Destroy(_uIEffectsCanvas);
        GC.SuppressFinalize(this);
    }

    private GameObject? FindTemplate(string effectId)
    {
        foreach (var template in _config.UIEffects)
        {
            // A template without an IUIEffect yields a null id and is passed over; if two share an
            // id, the earlier one wins.
            if (string.Equals(template.GetComponent<IUIEffect>()?.Id, effectId, StringComparison.Ordinal))
                return template;
        }
        return null;
    }
}
