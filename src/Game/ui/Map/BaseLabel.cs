using System.Numerics;
using Client.Game.Map;
using Client.Game.Quests;
using Client.Services.Payments;
using Client.UI.Navigation;
using Client.UI.Screens.LevelBriefingScreen;
using Engine.Injection;
using Engine.Scenes;
using Engine.Signals;
using Engine.Tweening;
using Engine.UI;

namespace Client.UI.Map;

/// <summary>
/// The tappable marker of one level on a biome: the level's name, whether it can be played and whether it is
/// completed, computed at each <see cref="Init"/>. A tap on an available label selects it and opens or refreshes the
/// briefing. Labels are pooled by the spawner, so they are hidden (scale zero), never destroyed. The locked-level
/// badge is kept hidden: no flow of the map shows it.
/// </summary>
public abstract class BaseLabel : Component, ILabel
{
    [Inject] private IPurchasesService _purchasesService = null!;
    // Optional until the quest service is bound in the game scene: without it no level has a stored result.
    [Inject(Optional = true)] private IQuestService? _questService = null;
    [Inject] private IMapService _mapService = null!;
    [Inject] private INavigator _navigator = null!;
    [Inject] private SignalBus _signalBus = null!;
    [SerializeField] private TweenAnimation? _labelImageAnimation;
    [SerializeField] private LabelDataConfig _config = new();
    [SerializeField] private bool _changeButtonColor = true;
    [SerializeField] private WorldText? _title;
    [SerializeField] private TweenAnimation? _lockedLevelBadgeAnimation;
    [SerializeField] private WorldImage? _buttonIcon;
    [SerializeField] private WorldImage? _selectMarker;

    public ILevelParams? Params { get; private set; }

    public LabelDataConfig Config => _config;

    public bool Available { get; private set; }

    public bool IsSelected { get; private set; }

    public bool Reserved { get; set; }

    public int Priority { get; set; }

    public Vector3 Position => Transform.Position;

    public GameObject SceneObject => GameObject;

    protected bool IsCompleted => Params is { } level && _mapService.IsLevelCompleted(level.LevelId);

    protected IQuestService? QuestService => _questService;

    protected WorldImage? SelectMarker => _selectMarker;

    protected override void OnEnable() => _mapService?.RegisterLevelLabel(this);

    protected override void OnDisable() => _mapService?.UnRegisterLevelLabel(this);

    public virtual void Init(ILevelParams levelParams, bool initImmediately)
    {
        Params = levelParams;
        Transform.LocalScale = Vector3.Zero;
        if (_lockedLevelBadgeAnimation is not null)
            _lockedLevelBadgeAnimation.Transform.LocalScale = Vector3.Zero;
        if (_selectMarker is not null)
            _selectMarker.FillAmount = 0f;
        Available = _purchasesService.CanPurchase(levelParams.UnlockPrices);
        SetButtonColor();
        if (_title is not null)
        {
            _title.Value = levelParams.Name;
            _title.Enabled = Available;
        }
    }

    public virtual void OnClick()
    {
        if (Available && !IsSelected)
        {
            IsSelected = true;
            SelectAnimation(true);
            _signalBus.Fire(new LevelSelectedSignal());
            if (_navigator.Current?.screen is BriefingScreen briefing)
                briefing.UpdateScreen();
            else
                _navigator.Push<BriefingScreen>();
        }
        _labelImageAnimation?.DoRestart();
    }

    public virtual void SelectAnimation(bool enable)
    {
        SetSelected(enable);
        if (_selectMarker is null)
            return;
        Tweens.Kill(_selectMarker);
        Tweens.To(() => _selectMarker.FillAmount, value => _selectMarker.FillAmount = value, enable ? 1f : 0f, _config.SelectAnimationTime)
            .SetEase(_config.SelectAnimationCurve).SetTarget(_selectMarker);
    }

    public virtual void Show(bool immediately)
    {
        Tweens.Kill(Transform);
        if (immediately)
        {
            Transform.LocalScale = Vector3.One;
            return;
        }
        Transform.DoScale(1f, _config.ShowDuration).SetEase(_config.ShowCurve);
    }

    public void Hide()
    {
        OnHide();
        Tweens.Kill(Transform);
        Transform.DoScale(0f, _config.HideDuration).SetEase(_config.HideCurve);
    }

    /// <summary>Stops what a shown label still has pending, before it scales out.</summary>
    protected virtual void OnHide()
    {
    }

    protected void SetSelected(bool selected) => IsSelected = selected;

    protected virtual void SetButtonColor()
    {
        if (!_changeButtonColor || _buttonIcon is null)
            return;
        _buttonIcon.Color = !Available ? _config.LevelNoAvailableColor
            : IsCompleted ? _config.LevelCompletedColor
            : _config.LevelOpenedColor;
    }
}
