/*
 * Gives the console's logic named access to the menu's widgets and switches its panels on and off.
 * It decides nothing itself: DebugConsole listens to the buttons and the password input, then
 * calls the open, close and show methods here. The main and lock panels are switched
 * independently, so the caller closes one before opening the other. A panel's open state is simply
 * its parent object's active flag, with no second copy to keep in step.
 */
using Engine.Scenes;
using Engine.UI;

namespace Ostrel.Console;

/// <summary>The console's menu on screen: the open button, the main panel of groups and the lock panel.</summary>
public sealed class DebugConsoleView : Component
{
    public const string OBJECT_NAME = "[Ostrel] DebugConsole";

    [SerializeField] private Button? _openBtn;
    [SerializeField] private MainReferences _main = new();
    [SerializeField] private AuthenticationReferences _authentication = new();
    [SerializeField] private LogViewer? _logViewer;

    /// <summary>
    /// The template must have this assigned, since DebugConsole subscribes to it right after
    /// instantiating the view.
    /// </summary>
    public Button OpenButton => _openBtn!;

    public MainReferences Main => _main;

    public AuthenticationReferences Lock => _authentication;

    public LogViewer LogViewer => _logViewer!;

    public bool IsMainOpen => _main.Parent.ActiveSelf;

    public bool IsAuthenticationOpen => _authentication.Parent.ActiveSelf;

    public void OpenMain() => _main.Parent.SetActive(true);

    /// <summary>
    /// Leaves the log viewer alone; DebugConsole hides that separately when the panel closes.
    /// </summary>
    public void CloseMain() => _main.Parent.SetActive(false);

    public void OpenAuthentication()
    {
        _authentication.Parent.SetActive(true);
        // Hides the error of an earlier attempt, so each opening starts without one.
        _authentication.Exception.GameObject.SetActive(false);
    }

    public void CloseAuthentication() => _authentication.Parent.SetActive(false);

    public void ShowException(string message)
    {
        // The text is set before the object is shown, so an old message never appears; the lock
        // panel itself stays as it was.
        _authentication.Exception.Value = message;
        _authentication.Exception.GameObject.SetActive(true);
    }

    public void SetOpenButtonVisible(bool visible) => OpenButton.GameObject.SetActive(visible);

    protected override void Start()
    {
        GameObject.Name = OBJECT_NAME;
        // Keeps the menu alive across scene loads, as the console holds on to this one view until
        // it is disposed.
        Runtime!.Scenes.DontDestroyOnLoad(GameObject);
    }

    /// <summary>The main panel: where groups go, the default group and the panel's buttons.</summary>
    [Serializable]
    public sealed class MainReferences
    {
        [SerializeField] private GameObject? _parent;
        [SerializeField] private RectTransform? _content;
        [SerializeField] private Group? _defaultGroup;
        [SerializeField] private Button? _closeBtn;
        [SerializeField] private Button? _logBtn;

        public GameObject Parent => _parent!;

        /// <summary>
        /// DebugConsole.GetGroup instantiates named groups under this transform.
        /// </summary>
        public RectTransform Content => _content!;

        public Group DefaultGroup => _defaultGroup!;

        public Button CloseButton => _closeBtn!;

        public Button LogButton => _logBtn!;
    }

    /// <summary>The lock panel: the password input, its error text and its close button.</summary>
    [Serializable]
    public sealed class AuthenticationReferences
    {
        [SerializeField] private GameObject? _parent;
        [SerializeField] private InputField? _input;
        [SerializeField] private Text? _exception;
        [SerializeField] private Button? _closeBtn;

        public GameObject Parent => _parent!;

        /// <summary>
        /// Ending an edit here is what submits the password to the lock.
        /// </summary>
        public InputField Input => _input!;

        public Text Exception => _exception!;

        public Button CloseButton => _closeBtn!;
    }
}
