using Client.Common.Pool;
using Engine.Async;
using Engine.Diagnostics;
using Engine.Rendering;
using Ostrel.Extensions;

namespace Client.Game.Effects;

/// <summary>A pooled trail: draws from its parent's origin while active, and once let go fades out before it returns to its pool.</summary>
public sealed class TrailView : PoolableObject
{
    private TrailRenderer? _trail;

    /// <summary>Seconds a drawn point stays visible; 0 without a trail renderer.</summary>
    public float TrailTime => _trail != null ? _trail.Time : 0f;

    /// <summary>Sits at the parent's origin, forgets what it drew before and starts drawing.</summary>
    public void Activate()
    {
        Transform.ResetLocal();
        if (_trail == null)
            return;
        _trail.Clear();
        _trail.Emitting = true;
    }

    /// <summary>Stops drawing; the instance goes back to its pool once the last point has faded.</summary>
    public void DeActivate()
    {
        if (_trail != null)
            _trail.Emitting = false;
        ReturnAfterFade().Forget(this);
    }

    protected override void Awake()
    {
        _trail = GetComponent<TrailRenderer>();
        if (_trail == null)
            Log.Warning($"Trail '{Name}' has no trail renderer; it draws nothing.", this);
    }

    private async Task ReturnAfterFade()
    {
        await Wait.Seconds(TrailTime);
        await DeSpawn();
    }
}
