using Engine.Particles;
using Engine.Scenes;

namespace Client.Game.Zones;

/// <summary>A slow-motion zone's marker: it bursts and hides when the zone fires, and stands again on a reset.</summary>
public sealed class TimeScaleEffectView : Component
{
    [SerializeField] private GameObject? _model;
    [SerializeField] private ParticleSystem? _activateEffect;

    public void ActivateEffect()
    {
        _model?.SetActive(false);
        _activateEffect?.Play();
    }

    public void Init() => _model?.SetActive(true);
}
