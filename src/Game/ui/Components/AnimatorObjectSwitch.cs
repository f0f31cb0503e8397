using Engine.Animation;
using Engine.Scenes;

namespace Client.UI.Components;

/// <summary>
/// Shows objects by an animator's int parameter: each case names a value and the objects active at it; every listed
/// object is inactive at any other value, so a value no case names hides them all. Applied when enabled and whenever
/// the parameter changes.
/// </summary>
public sealed class AnimatorObjectSwitch : Component
{
    [SerializeField] private Animator? _animator;
    [SerializeField] private string _parameter = string.Empty;
    [SerializeField] private List<Case> _cases = [];
    private readonly Action<int> _onIntegerChanged;
    private int _parameterHash;

    public AnimatorObjectSwitch() => _onIntegerChanged = IntegerChanged_Handler;

    public Animator? Animator
    {
        get => _animator;
        set => _animator = value;
    }

    public string Parameter
    {
        get => _parameter;
        set
        {
            _parameter = value;
            _parameterHash = Animator.StringToHash(value);
        }
    }

    public List<Case> Cases => _cases;

    /// <summary>Sets every listed object active or not for the parameter's current value.</summary>
    public void Apply()
    {
        if (_animator is null)
            return;
        var value = _animator.GetInteger(_parameterHash);
        for (var i = 0; i < _cases.Count; i++)
        {
            var objects = _cases[i].Objects;
            for (var j = 0; j < objects.Count; j++)
                objects[j].SetActive(IsShownAt(objects[j], value));
        }
    }

    protected override void Awake() => _parameterHash = Animator.StringToHash(_parameter);

    protected override void OnEnable()
    {
        if (_animator is null)
            return;
        _animator.IntegerChanged += _onIntegerChanged;
        Apply();
    }

    protected override void OnDisable()
    {
        if (_animator is not null)
            _animator.IntegerChanged -= _onIntegerChanged;
    }

    // An object listed for several values stays active across a change between them instead of blinking off and on.
    private bool IsShownAt(GameObject listed, int value)
    {
        for (var i = 0; i < _cases.Count; i++)
        {
            if (_cases[i].Value == value && _cases[i].Objects.Contains(listed))
                return true;
        }
        return false;
    }

    private void IntegerChanged_Handler(int hash)
    {
        if (hash == _parameterHash)
            Apply();
    }

    /// <summary>The objects active while the parameter holds <see cref="Value"/>.</summary>
    [Serializable]
    public sealed class Case
    {
        [SerializeField] private int _value;
        [SerializeField] private List<GameObject> _objects = [];

        public int Value
        {
            get => _value;
            set => _value = value;
        }

        public List<GameObject> Objects => _objects;
    }
}
