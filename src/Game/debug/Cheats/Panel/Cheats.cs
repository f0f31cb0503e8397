using Client.Services.DataBase;
using Engine.Application;
using Engine.Injection;
using Engine.Preferences;
using Engine.Scenes;
using Engine.UI;

namespace Client.UI.Cheats;

/// <summary>The cheats panel's root: its open and close buttons toggle it; reset wipes every stored setting and quits.</summary>
public sealed class Cheats : Component
{
    [SerializeField] private Button? _openButton;
    [SerializeField] private Button? _closeButton;
    [SerializeField] private Button? _resetButton;
    [SerializeField] private GameObject? _cheatsView;
    private IPreferences? _preferences;
    private IDataBaseService? _dataBase;
    private IApplicationInfo? _application;

    [Inject]
    public void Construct(IPreferences preferences, IDataBaseService dataBase, IApplicationInfo application)
    {
        _preferences = preferences;
        _dataBase = dataBase;
        _application = application;
    }

    protected override void OnEnable()
    {
        _openButton?.OnClick.AddListener(Toggle);
        _closeButton?.OnClick.AddListener(Toggle);
        _resetButton?.OnClick.AddListener(ResetAll);
    }

    protected override void OnDisable()
    {
        _openButton?.OnClick.RemoveListener(Toggle);
        _closeButton?.OnClick.RemoveListener(Toggle);
        _resetButton?.OnClick.RemoveListener(ResetAll);
    }

    private void Toggle() => _cheatsView?.SetActive(!_cheatsView.ActiveInHierarchy);

    // The database goes too: skins and objectives must not outlive the currencies and the map they belong with.
    private void ResetAll()
    {
        _preferences!.DeleteAll();
        _dataBase!.DeleteAll();
        _application!.Quit();
    }
}
