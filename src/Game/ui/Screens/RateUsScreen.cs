using Client.Game.Analytics;
using Client.UI.Components;
using Engine.Application;
using Engine.Async;
using Engine.Injection;
using Engine.Scenes;
using Plyx.Wrapper;

namespace Client.UI.Screens;

/// <summary>
/// Asks the player for a mark. A mark goes to the publisher wrapper and to analytics, one at or above the minimum
/// also opens the game's store page, and the thank-you screen then takes this one's place. The answer of a showing
/// is true once a mark was given and false when the prompt was closed without one.
/// </summary>
public sealed class RateUsScreen : BaseScreenTween
{
    /// <summary>The app store's link to an application page; the application identifier follows it.</summary>
    public const string GAME_AMAZON_URL = "https://www.amazon.com/gp/mas/dl/android?p=";

    [Inject] private AnalyticsManager _analyticsManager = null!;
    [Inject] private IApplicationInfo _application = null!;
    [SerializeField] private int _minimumTransitionMark = 4;
    [SerializeField] private string _storeUrl = GAME_AMAZON_URL;
    [SerializeField] private RateUsButton[] _rateUsButtons = [];
    [SerializeField] private AnimationButton? _closeButton;
    private bool _isAppreciated;
    private TaskCompletionSource<bool> _result = new();

    /// <summary>The answer of the current showing: true when the player gave a mark.</summary>
    public Task<bool> ResultTask => _result.Task;

    public IReadOnlyList<RateUsButton> RateUsButtons => _rateUsButtons;

    public AnimationButton? CloseButton => _closeButton;

    public string StorePageUrl => _storeUrl + _application.Identifier;

    protected override void Awake()
    {
        base.Awake();
        ListenWhileFocused(_closeButton?.onClick, OnCloseButtonPress_Handler);
    }

    protected override void OnEnable() => _result = new TaskCompletionSource<bool>();

    public override void OnFocus(Action? callback)
    {
        base.OnFocus(callback);
        _isAppreciated = false;
        foreach (var button in _rateUsButtons)
        {
            button.SetInteractive(true);
            button.ClickEvent += OnRateUsPress_Handler;
        }
        if (_closeButton is not null)
            _closeButton.Interactable = true;
    }

    public override void OnBlur(Action? callback)
    {
        base.OnBlur(callback);
        foreach (var button in _rateUsButtons)
        {
            button.SetInteractive(false);
            button.ClickEvent -= OnRateUsPress_Handler;
        }
        if (_closeButton is not null)
            _closeButton.Interactable = false;
    }

    private void OnCloseButtonPress_Handler()
    {
        Navigator?.Pop();
        _result.TrySetResult(_isAppreciated);
    }

    private void OnRateUsPress_Handler(int mark, Task animationTask) => RateAsync(mark, animationTask).Forget(this);

    private async Task RateAsync(int mark, Task animationTask)
    {
        var result = _result;
        _isAppreciated = true;
        foreach (var button in _rateUsButtons)
            button.SetInteractive(false);
        if (_closeButton is not null)
            _closeButton.Interactable = false;
        await animationTask;
        PlyxWrapper.RateUsManager.ShowCustomRateUs(mark);
        _analyticsManager.TrackRateUs(mark);
        if (mark >= _minimumTransitionMark)
            _application.OpenUrl(StorePageUrl);
        if (Navigator?.Replace<RateUsResultScreen>() is { } thanks)
            await thanks.ResultTask;
        result.TrySetResult(_isAppreciated);
    }
}
