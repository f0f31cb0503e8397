/*
 * Runs the sale of one offer from opening to answer. Show starts a new result task, OnFocus wires
 * the buttons, and a close press or a successful purchase pops the screen. The task completes once
 * Hide has run and the close event sent on blur has finished, in whichever order they come. The
 * close button has its own path: enabling sends the open event, then starts a countdown that
 * Update drives. Setup must run before a purchase, since OfferId comes from it.
 */
using Client.Services.Monetization;
using Client.Services.RemoteConfiguration;
using Client.UI.Components;
using Client.UI.Screens;
using Engine.Async;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;
using Shared.Utils;

namespace Client.Services.Offers;

/// <summary>
/// The base of offer screens: it sells one offer and tells its opener whether the offer was bought on it. The close
/// button appears after the remote delay; the result is given once the screen has left the stack.
/// </summary>
public abstract class OfferScreenBase : BaseScreenTween, IUpdate
{
    public const float CLOSE_BUTTON_FADE_DURATION = 0.3f;

    [SerializeField] private AnimationButton? _closeButton;
    [SerializeField] private AnimationButton? _purchaseButton;

    private IRemoteConfig? _remoteConfig;
    private IOffersService _offersService = null!;
    private IMonetizationService _monetizationService = null!;
    /// <summary>
    /// Cleared on focus, set by Purchase and published by TryComplete.
    /// </summary>
    private bool _result;
    private string _placement = "";
    /// <summary>
    /// Null from a disable until PrepareCloseButton makes the next one, so Update has nothing to
    /// advance in between.
    /// </summary>
    private Delayer? _closeBtnDelayer = new();
    private bool _isHidden;
    private bool _isCloseSent;
    private TaskCompletionSource<bool> _source = new();

    /// <summary>The result of the current showing: true when the offer was bought on this screen.</summary>
    public Task<bool> ResultTask => _source.Task;

    public string OfferId { get; private set; } = "";

    public string Placement => _placement;

    public AnimationButton? CloseButton => _closeButton;

    public AnimationButton? PurchaseButton => _purchaseButton;

    [Inject]
    public void Construct(IRemoteConfig remoteConfig, IOffersService offersService, IMonetizationService monetizationService)
    {
        _remoteConfig = remoteConfig;
        _offersService = offersService;
        _monetizationService = monetizationService;
    }

    public void Setup(string offer, string placement)
    {
        OfferId = offer;
        _placement = placement.ToSnakeCase();
    }

    public override void Show(Action? callback)
    {
        // A completed source cannot be used again, so each showing gets a new one; a task taken
        // before this belongs to the earlier showing.
        _source = new TaskCompletionSource<bool>();
        _isHidden = false;
        base.Show(callback);
    }

    public override void Hide(Action? callback)
    {
        _isHidden = true;
        base.Hide(callback);
        // Completes now only if the close event is already done; otherwise SendCloseAndRelease
        // completes the task later.
        TryComplete();
    }

    public override void OnFocus(Action? callback)
    {
        base.OnFocus(callback);
        // Focus also returns when a screen above is popped. The earlier blur has then sent a
        // close, so both flags start over and the result waits for the next one.
        _result = false;
        _isCloseSent = false;
        _closeButton?.onClick.AddListener(OnCloseButtonPress);
        _purchaseButton?.onClick.AddListener(OnPurchaseButtonPress);
        SetInteractable(true);
    }

    public override void OnBlur(Action? callback)
    {
        base.OnBlur(callback);
        SendCloseAndRelease().Forget(this);
    }

    public void Update() => _closeBtnDelayer?.Update(Runtime!.Time.DeltaTime);

    protected override void OnEnable()
    {
        base.OnEnable();
        PrepareCloseButton().Forget(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_closeBtnDelayer is null)
            return;
        // The old countdown is stopped and unsubscribed before it is dropped, so it cannot reveal
        // the button on a disabled screen.
        _closeBtnDelayer.Reset();
        _closeBtnDelayer.OnDelayEnd -= RevealCloseButton;
        _closeBtnDelayer = null;
    }

    private async Task PrepareCloseButton()
    {
        await _monetizationService.SendEvent(MonetizationPlacements.OFFER_OPEN);
        // Hidden again while the event ran: the next enable starts its own countdown.
        if (!IsActiveAndEnabled)
            return;
        // The button is hidden only after the open event and the actions it runs are done, so the
        // delay counts from here.
        _closeButton?.GameObject.SetActive(false);
        _closeBtnDelayer = new Delayer();
        _closeBtnDelayer.OnDelayEnd += RevealCloseButton;
        // Without a remote configuration the delay is 0.
        _closeBtnDelayer.SetDelay(_remoteConfig?.Values.subscription_screen_close_btn_timeout ?? 0f);
    }

    private void RevealCloseButton()
    {
        if (_closeButton is null)
            return;
        _closeButton.GameObject.SetActive(true);
        _closeButton.Interactable = true;
        // Falls back to the image on the button's own object; with neither, the button appears at
        // once without a fade.
        if ((_closeButton.TargetImage ?? _closeButton.GetComponent<Image>()) is not { } image)
            return;
        image.Color = new Color(0f, 0f, 0f, 0f);
        image.DoColor(new Color(1f, 1f, 1f, 1f), CLOSE_BUTTON_FADE_DURATION);
    }

    // A purchase error screen pushed over this one blurs it too; the opener hears only when the screen has gone.
    private async Task SendCloseAndRelease()
    {
        // SendEvent awaits the actions its rules start, so the opener's result waits for them too.
        await _monetizationService.SendEvent(MonetizationPlacements.OFFER_CLOSE);
        _closeButton?.onClick.RemoveListener(OnCloseButtonPress);
        _purchaseButton?.onClick.RemoveListener(OnPurchaseButtonPress);
        SetInteractable(false);
        _isCloseSent = true;
        TryComplete();
    }

    private void TryComplete()
    {
        // Both Hide and the close path call this, and whichever comes second completes the task.
        // TrySetResult lets a repeated call pass without an exception.
        if (_isHidden && _isCloseSent)
            _source.TrySetResult(_result);
    }

    private void OnCloseButtonPress() => Navigator?.Pop();

    private void OnPurchaseButtonPress() => Purchase().Forget(this);

    private async Task Purchase()
    {
        // Tested before paying, so an offer that cannot be received leads to the error screen
        // without a purchase attempt.
        if (!_offersService.CanReceiveOffer(OfferId))
        {
            Navigator?.Push<PurchaseErrorScreen>();
            return;
        }
        // Keeps a second press from starting another purchase while this one runs.
        SetPurchaseInteractable(false);
        // Must be set before the pop, because leaving the stack leads to TryComplete, which reads
        // it.
        _result = await _offersService.TryReceiveOffer(OfferId);
        SetPurchaseInteractable(true);
        if (_result)
            Navigator?.Pop();
        else
            Navigator?.Push<PurchaseErrorScreen>();
    }

    private void SetInteractable(bool interactable)
    {
        if (_closeButton is not null)
            _closeButton.Interactable = interactable;
        SetPurchaseInteractable(interactable);
    }

    private void SetPurchaseInteractable(bool interactable)
    {
        if (_purchaseButton is not null)
            _purchaseButton.Interactable = interactable;
    }
}
