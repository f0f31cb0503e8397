using Client.Game.Effects;
using Engine.Scenes;

namespace Client.Game.Zones;

/// <summary>Plays, stops and resets an overlay effect of the UI effects service, looked up by id at every call.</summary>
public sealed class UIEffect : BaseZoneEffect
{
    [SerializeField] private string _effectId = "";
    [NonSerialized] private IUIEffectsService? _uiEffectsService;

    public UIEffect()
    {
    }

    public UIEffect(string effectId) => _effectId = effectId;

    public override void Play() => Effect()?.Play();

    public override void Stop() => Effect()?.Stop();

    public override void Reset() => Effect()?.Reset();

    private IUIEffect? Effect() => (_uiEffectsService ??= Resolve<IUIEffectsService>())?.GetEffect(_effectId);
}
