using System.Globalization;
using Engine.Application;
using Engine.Injection;
using Engine.Scenes;
using Engine.UI;

namespace Client.Common;

/// <summary>
/// The frame rate over short windows of real time, the lowest and highest seen, and on request the target and the
/// screen's refresh rate, each coloured by how close it comes to the refresh rate.
/// </summary>
public sealed class FpsCounter : Component, IUpdate
{
    public const string MIN_PREFIX = "min: ";
    public const string MAX_PREFIX = "max: ";

    [SerializeField] private float _pollingTime = 0.3f;
    [SerializeField] private Text? _currentText;
    [SerializeField] private Text? _fpsTextMax;
    [SerializeField] private Text? _fpsTextMin;
    [SerializeField] private Text? _fpsTextStatic;
    [SerializeField] private Gradient _gradient = new();
    [SerializeField] private GameObject? _additionalInfo;
    private Button? _button;
    private IApplicationInfo? _application;
    private float _mAccumulatedDeltaTime;
    private int _mAccumulatedFrameCount;
    private int _minFps;
    private int _maxFps;
    private int _shownFps = -1;

    /// <summary>The screen's refresh rate at start: the top of the colour scale.</summary>
    public int MaxFps { get; private set; }

    [Inject]
    public void Construct(IApplicationInfo application) => _application = application;

    public void Update()
    {
        // Real time: slow motion or a pause must not change what the machine achieves.
        _mAccumulatedDeltaTime += Runtime!.Time.UnscaledDeltaTime;
        _mAccumulatedFrameCount++;
        if (_mAccumulatedDeltaTime < _pollingTime)
            return;
        var fps = (int)Math.Round(_mAccumulatedFrameCount / _mAccumulatedDeltaTime, MidpointRounding.ToEven);
        if (fps != _shownFps)
        {
            _shownFps = fps;
            Write(_currentText, "", fps);
        }
        _mAccumulatedDeltaTime = 0f;
        _mAccumulatedFrameCount = 0;
        if (fps > _maxFps)
        {
            _maxFps = fps;
            Write(_fpsTextMax, MAX_PREFIX, fps);
        }
        if (fps < _minFps)
        {
            _minFps = fps;
            Write(_fpsTextMin, MIN_PREFIX, fps);
        }
    }

    protected override void Start()
    {
        MaxFps = _application?.RefreshRate ?? 0;
        _minFps = MaxFps;
        _maxFps = 0;
        WriteExtremes();
        _button = GetComponent<Button>();
        _button?.OnClick.AddListener(ToggleAdditionalInfo);
    }

    protected override void OnDestroy() => _button?.OnClick.RemoveListener(ToggleAdditionalInfo);

    private void ToggleAdditionalInfo()
    {
        _additionalInfo?.SetActive(!_additionalInfo.ActiveInHierarchy);
        WriteExtremes();
    }

    private void WriteExtremes()
    {
        Write(_fpsTextMin, MIN_PREFIX, _minFps);
        Write(_fpsTextMax, MAX_PREFIX, _maxFps);
        if (_fpsTextStatic is not null)
        {
            _fpsTextStatic.Value = string.Format(CultureInfo.InvariantCulture, "target: {0}\nscreen: {1}\n",
                _application?.TargetFrameRate ?? 0, MaxFps);
        }
    }

    private void Write(Text? text, string prefix, int value)
    {
        if (text is null)
            return;
        text.Value = string.Format(CultureInfo.InvariantCulture, "{0}{1}", prefix, value);
        text.Color = _gradient.Evaluate(MaxFps <= 0 ? 0f : Math.Clamp((float)value / MaxFps, 0f, 1f));
    }
}
