using Client.Game.Levels;
using Client.Game.Trigger;
using Engine.Async;
using Engine.Injection;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;
using Ostrel.Extensions;

namespace Client.Game.Effects;

/// <summary>
/// A caption that pops up with a random exclamation whenever the skater hits an obstacle and stays up for its show
/// time after the latest hit.
/// </summary>
public class HitEffectView : Component
{
    [Inject] private ITriggerService? _triggerService;
    [SerializeField] private TweenAnimation _tweenAnimation = null!;
    [SerializeField] private Text _titleField = null!;
    [SerializeField] private float _showTime = 1f;
    [SerializeField] private string[] _titles = ["oops", "crack", "ouch"];
    private CancellationTokenSource? _source;

    protected override void OnEnable()
    {
        _titleField.Value = string.Empty;
        // A scene whose container never started injected nothing, and there are no hits to hear.
        if (_triggerService is null)
            return;
        _triggerService.OnPlayerHitWithObstacle += HitListener;
        _triggerService.OnPlayerHitWithNonLethalObstacle += NonLethalHitListener;
    }

    protected override void OnDisable()
    {
        _source?.Cancel();
        if (_triggerService is null)
            return;
        _triggerService.OnPlayerHitWithObstacle -= HitListener;
        _triggerService.OnPlayerHitWithNonLethalObstacle -= NonLethalHitListener;
    }

    private void HitListener() => ShowHitAnimation().Forget(this);

    private void NonLethalHitListener(INonLethalObstacle obstacle) => ShowHitAnimation().Forget(this);

    private async Task ShowHitAnimation()
    {
        _titleField.Value = _titles.GetRandom();
        _tweenAnimation.DoPlayForward();
        _source?.Cancel();
        _source?.Dispose();
        var source = new CancellationTokenSource();
        _source = source;
        try
        {
            await Wait.Seconds(_showTime, source.Token);
        }
        catch (OperationCanceledException) when (!ReferenceEquals(_source, source) || IsDestroyed)
        {
            // A newer hit owns the caption now and gives it its full show time.
            return;
        }
        catch (OperationCanceledException)
        {
            // Cancelled because the view was disabled: the caption still goes away.
        }
        _tweenAnimation.DoPlayBackward();
    }
}
