using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>
/// Animation state of one object: named parameters (float, int, bool, trigger) addressed by name or by hash, and
/// the clip player that raises clip events. Content declares the parameters (<see cref="DeclaredParameters"/>, saved, so
/// copies carry them) and code may add more; setting an undeclared one is logged.
/// </summary>
public sealed class Animator : Component, IUpdate
{
    [SerializeField] private List<AnimatorParameter> _declaredParameters = [];
    [SerializeField] private AnimationClip? _entryClip;

    private readonly Dictionary<int, Parameter> _parameters = [];
    private readonly ClipPlayer _player;
    private bool _declaredTaken;

    /// <summary>The parameters content declares, with their defaults; read on first use of the parameters.</summary>
    public List<AnimatorParameter> DeclaredParameters
    {
        get => _declaredParameters;
        set => _declaredParameters = value;
    }

    /// <summary>The clip played from its start whenever the animator is enabled, as a state machine's entry state; none plays nothing.</summary>
    public AnimationClip? EntryClip
    {
        get => _entryClip;
        set => _entryClip = value;
    }

    public Animator() => _player = new ClipPlayer(this);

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

    /// <summary>Starts <paramref name="clip"/> from <paramref name="normalizedTime"/> of its length.</summary>
    public void Play(AnimationClip clip, float normalizedTime = 0f) => _player.Play(clip, normalizedTime);

    public void Stop() => _player.Stop();

    protected internal override void OnEnable()
    {
        if (_entryClip is not null)
            Play(_entryClip);
    }

    public void Update() => _player.Advance(Runtime?.Time.DeltaTime * Speed ?? 0f);

    // The declared list is read on first use rather than on waking, so a value set before the object first
    // wakes (a pooled copy made inactive) already finds its parameter.
    private Dictionary<int, Parameter> Table
    {
        get
        {
            if (_declaredTaken)
                return _parameters;
            _declaredTaken = true;
            for (var i = 0; i < _declaredParameters.Count; i++)
            {
                var declared = _declaredParameters[i];
                _parameters.TryAdd(StringToHash(declared.name), new Parameter(declared.type, declared.defaultValue));
            }
            return _parameters;
        }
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
    }

    private float Get(int hash, AnimatorParameterType type) =>
        Table.TryGetValue(hash, out var parameter) && parameter.Type == type ? parameter.Value : 0f;

    private readonly record struct Parameter(AnimatorParameterType Type, float Value);
}
