/*
 * Forwards a zone's calls to two scene events: Play invokes the enter event, while Stop and Reset
 * both invoke the exit event.
 */
using Engine.Animation;
using Engine.Scenes;

namespace Client.Game.Zones;

/// <summary>Calls operations of scene objects on entry, and on exit and reset.</summary>
public sealed class ActionEffect : BaseZoneEffect
{
    [SerializeField] private SceneEvent _enterZoneEvent = new();
    [SerializeField] private SceneEvent _exitZoneEvent = new();

    public ActionEffect()
    {
    }

    public ActionEffect(SceneEvent enterZoneEvent, SceneEvent exitZoneEvent)
    {
        _enterZoneEvent = enterZoneEvent;
        _exitZoneEvent = exitZoneEvent;
    }

    public override void Play() => _enterZoneEvent.Invoke();

    public override void Stop() => _exitZoneEvent.Invoke();

    /// <summary>
    /// Zones also reset on being enabled, so the exit operations run before any entry and may run
    /// several times in a row.
    /// </summary>
    public override void Reset() => _exitZoneEvent.Invoke();
}
