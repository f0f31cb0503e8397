/*
 * Switches the level chest panel between a progress bar and a get button according to the chest
 * service. While enabled, the view listens to the offered chest, the experience signal and the
 * button; both data sources lead to Refresh, which rereads everything from the services and keeps
 * no copy. A click goes through OnGetClicked, which starts the opening without waiting for it.
 */
using Client.Game.Chests;
using Client.Services.Experience;
using Engine.Async;
using Engine.Injection;
using Engine.Scenes;
using Engine.Signals;
using Engine.UI;

namespace Client.UI.Components;

/// <summary>
/// The level chest panel: chest experience against the current level chest's cost, a get button once it is
/// affordable, and nothing at all once every level chest has been opened. It refreshes when the offered chest changes
/// and when the chest experience changes.
/// </summary>
public sealed class LevelChestView : Component
{
    [Inject] private IChestService _chestService = null!;
    [Inject] private IExperienceService _experienceService = null!;
    [Inject] private SignalBus _signalBus = null!;
    [SerializeField] private GameObject? _chestPanel;
    [SerializeField] private GameObject? _progressBarObject;
    [SerializeField] private GameObject? _getButtonObject;
    [SerializeField] private Button? _button;
    [SerializeField] private ChestProgressBar? _progressBar;

    /// <summary>
    /// Needs both the button object visible in the hierarchy and the service's consent, so a click
    /// is checked against the current state and not against the last Refresh.
    /// </summary>
    public bool IsAvailable => _getButtonObject is { ActiveInHierarchy: true } && _chestService.CanOpenLevelChest;

    public GameObject? ChestPanel => _chestPanel;

    public GameObject? ProgressBarObject => _progressBarObject;

    public GameObject? GetButtonObject => _getButtonObject;

    public Button? Button => _button;

    public ChestProgressBar? ProgressBar => _progressBar;

    protected override void OnEnable()
    {
        _button?.OnClick.AddListener(OnGetClicked);
        _chestService.CurrentLevelChest.Subscribe(OnLevelChestChanged);
        _signalBus.Subscribe<ExperienceUpdateSignal>(Refresh);
        // Changes made while the view was disabled were not heard, so the state is read again
        // here.
        Refresh();
    }

    protected override void OnDisable()
    {
        _button?.OnClick.RemoveListener(OnGetClicked);
        _chestService.CurrentLevelChest.Unsubscribe(OnLevelChestChanged);
        _signalBus.Unsubscribe<ExperienceUpdateSignal>(Refresh);
    }

    private void OnLevelChestChanged(LevelChestData _) => Refresh();

    private void Refresh()
    {
        // A chest without an experience cost counts as 0, which the progress bar draws as an empty
        // fill.
        var required = _chestService.CurrentLevelChest.Value.experience?.Amount ?? 0;
        var can = _chestService.CanOpenLevelChest;
        _progressBar?.UpdateProgressBar(_experienceService.GetChestExp, required);
        // Button and bar are exact opposites; the panel's own switch below depends only on whether
        // a level chest is available.
        _getButtonObject?.SetActive(can);
        _progressBarObject?.SetActive(!can);
        _chestPanel?.SetActive(_chestService.AvailableLevelChest);
    }

    private void OnGetClicked()
    {
        if (IsAvailable)
            _chestService.OpenLevelChest().Forget(this);
    }
}
