using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>
/// Animation state of one object: named parameters (float, int, bool, trigger) addressed by name or by hash, the
/// clip player that raises clip events and moves child transforms along the clip's curves, and optionally a
/// controller whose states it runs. Content declares the parameters (<see cref="DeclaredParameters"/> and the
/// controller's, saved, so copies carry them) and code may add more; setting an undeclared one is logged.
/// </summary>
public sealed class Animator : Component, IUpdate
{
    [SerializeField] private List<AnimatorParameter> _declaredParameters = [];
    [SerializeField] private AnimatorController? _controller;

    private readonly Dictionary<int, Parameter> _parameters = [];
    private readonly ClipPlayer _player;
    private readonly StateMachine _machine;
    private readonly ClipCurves _curves;
    private AnimationClip? _sampledClip;
    private bool _declaredTaken;

    /// <summary>The parameters content declares, with their defaults; read on first use of the parameters.</summary>
    public List<AnimatorParameter> DeclaredParameters
    {
        get => _declaredParameters;
        set => _declaredParameters = value;
    }

    public Animator()
    {
        _player = new ClipPlayer(this);
        _machine = new StateMachine(this);
        _curves = new ClipCurves(this);
    }

    /// <summary>Raised with the parameter's hash when an int parameter is set to a value other than the one it held.</summary>
    public event Action<int>? IntegerChanged;

    /// <summary>The state machine this animator runs, or null to play clips only when told; setting it enters its default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _declaredTaken = false;
            _machine.Controller = value;
            _machine.EnterDefault();
        }
    }

    /// <summary>The controller's name, or empty without one.</summary>
    public string ControllerName => _controller?.name ?? string.Empty;

    /// <summary>The controller's state now, or empty before it starts.</summary>
    public string CurrentStateName => _machine.State?.name ?? string.Empty;

    /// <summary>Seconds played in the current state.</summary>
    public float StateTime => _machine.StateTime;

    /// <summary>Multiplies the clip's advance per frame; 0 pauses it.</summary>
    public float Speed { get; set; } = 1f;

    public AnimationClip? CurrentClip => _player.Clip;

    /// <summary>Seconds into the current clip, wrapped for looping clips.</summary>
    public float ClipTime => _player.Time;

    /// <summary>The stable hash that addresses a parameter or state by number.</summary>
    public static int StringToHash(string name) => NameHash.Of(name);

    public void AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f) =>
        Table[StringToHash(name)] = new Parameter(type, defaultValue);

    public bool HasParameter(string name) => Table.ContainsKey(StringToHash(name));

    public void SetFloat(string name, float value) => Set(StringToHash(name), AnimatorParameterType.Float, value);

    public void SetFloat(int hash, float value) => Set(hash, AnimatorParameterType.Float, value);

    public float GetFloat(string name) => Get(StringToHash(name), AnimatorParameterType.Float);

    public float GetFloat(int hash) => Get(hash, AnimatorParameterType.Float);

    public void SetInteger(string name, int value) => Set(StringToHash(name), AnimatorParameterType.Int, value);

    public void SetInteger(int hash, int value) => Set(hash, AnimatorParameterType.Int, value);

    public int GetInteger(string name) => (int)Get(StringToHash(name), AnimatorParameterType.Int);

    public int GetInteger(int hash) => (int)Get(hash, AnimatorParameterType.Int);

    public void SetBool(string name, bool value) => Set(StringToHash(name), AnimatorParameterType.Bool, value ? 1f : 0f);

    public void SetBool(int hash, bool value) => Set(hash, AnimatorParameterType.Bool, value ? 1f : 0f);

    public bool GetBool(string name) => Get(StringToHash(name), AnimatorParameterType.Bool) != 0f;

    public bool GetBool(int hash) => Get(hash, AnimatorParameterType.Bool) != 0f;

    public void SetTrigger(string name) => Set(StringToHash(name), AnimatorParameterType.Trigger, 1f);

    public void SetTrigger(int hash) => Set(hash, AnimatorParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => Set(StringToHash(name), AnimatorParameterType.Trigger, 0f);

    public void ResetTrigger(int hash) => Set(hash, AnimatorParameterType.Trigger, 0f);

    /// <summary>Whether the trigger is set; reading it consumes it, as a transition would.</summary>
    public bool ConsumeTrigger(int hash)
    {
        var set = Get(hash, AnimatorParameterType.Trigger) != 0f;
        if (set)
            Set(hash, AnimatorParameterType.Trigger, 0f);
        return set;
    }

    /// <summary>Starts <paramref name="clip"/> from <paramref name="normalizedTime"/> of its length, posed there at once.</summary>
    public void Play(AnimationClip clip, float normalizedTime = 0f)
    {
        _player.Play(clip, normalizedTime);
        _sampledClip = clip;
        _curves.Sample(clip, _player.Time);
    }

    public void Stop()
    {
        _player.Stop();
        _sampledClip = null;
    }

    /// <summary>
    /// Fills <paramref name="clips"/> with what <paramref name="layer"/> plays now: the current state's clip (or the
    /// clip played by hand); only layer 0 exists.
    /// </summary>
    public void GetCurrentAnimatorClipInfo(int layer, List<AnimatorClipInfo> clips)
    {
        clips.Clear();
        var clip = _controller is null ? _player.Clip : _machine.State?.clip;
        if (layer == 0 && clip is not null)
            clips.Add(new AnimatorClipInfo(clip, 1f));
    }

    /// <summary>
    /// Starts over: parameters back to their declared defaults, the animated transforms looked up again and the
    /// controller in its default state. The state left is not told, since nothing transitioned.
    /// </summary>
    public void Rebind()
    {
        _parameters.Clear();
        _declaredTaken = false;
        _curves.Unbind();
        _machine.Controller = _controller;
        _machine.EnterDefault();
    }

    public void Update()
    {
        var deltaTime = (Runtime?.Time.DeltaTime ?? 0f) * Speed * (_machine.State?.speed ?? 1f);
        _player.Advance(deltaTime);
        _machine.Advance(deltaTime);
        if (_sampledClip is { } clip)
            _curves.Sample(clip, _player.Time);
        _machine.Evaluate();
    }

    protected internal override void OnEnable()
    {
        if (_machine.State is not null || _controller is null)
            return;
        _machine.Controller = _controller;
        _machine.EnterDefault();
    }

    /// <summary>The parameter's value whatever its kind (a set bool or trigger is 1); 0 when it does not exist.</summary>
    internal float ValueOf(int hash) => Table.TryGetValue(hash, out var parameter) ? parameter.Value : 0f;

    internal void ConsumeTriggerIfAny(int hash)
    {
        if (Table.TryGetValue(hash, out var parameter) && parameter.Type == AnimatorParameterType.Trigger)
            _parameters[hash] = parameter with { Value = 0f };
    }

    // The declared list is read on first use rather than on waking, so a value set before the object first
    // wakes (a pooled copy made inactive) already finds its parameter.
    private Dictionary<int, Parameter> Table
    {
        get
        {
            if (_declaredTaken)
                return _parameters;
            _declaredTaken = true;
            Declare(_declaredParameters);
            if (_controller is not null)
                Declare(_controller.parameters);
            return _parameters;
        }
    }

    private void Declare(List<AnimatorParameter> declared)
    {
        for (var i = 0; i < declared.Count; i++)
            _parameters.TryAdd(StringToHash(declared[i].name), new Parameter(declared[i].type, declared[i].defaultValue));
    }

    private void Set(int hash, AnimatorParameterType type, float value)
    {
        var parameters = Table;
        if (!parameters.TryGetValue(hash, out var parameter) || parameter.Type != type)
        {
            Log.Warning($"Animator parameter {hash} ({type}) does not exist on '{Name}'.", this);
            return;
        }
        parameters[hash] = parameter with { Value = value };
        if (type == AnimatorParameterType.Int && parameter.Value != value)
            IntegerChanged?.Invoke(hash);
    }

    private float Get(int hash, AnimatorParameterType type) =>
        Table.TryGetValue(hash, out var parameter) && parameter.Type == type ? parameter.Value : 0f;

    private readonly record struct Parameter(AnimatorParameterType Type, float Value);
}
