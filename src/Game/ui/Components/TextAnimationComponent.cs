using Engine.Diagnostics;
using Engine.Scenes;
using Engine.UI;

namespace Client.UI.Components;

/// <summary>Cycles a text through its variants, <c>stepDelay</c> seconds each (growing dots and the like).</summary>
public sealed class TextAnimationComponent : Component, IUpdate
{
    [SerializeField] private Text? textField;
    [SerializeField] private float stepDelay = 0.3f;
    [SerializeField] private string[] textVariants = [];
    private float _timer;
    private int _id = -1;
    private bool _warnedEmpty;

    public Text? TextField
    {
        get => textField;
        set => textField = value;
    }

    public float StepDelay
    {
        get => stepDelay;
        set => stepDelay = value;
    }

    public string[] TextVariants
    {
        get => textVariants;
        set => textVariants = value;
    }

    public void Update()
    {
        if (textField is null)
            return;
        _timer -= Runtime!.Time.DeltaTime;
        if (_timer > 0f)
            return;
        if (textVariants.Length == 0)
        {
            WarnEmpty();
            return;
        }
        _timer = stepDelay;
        _id = (_id + 1) % textVariants.Length;
        textField.Value = textVariants[_id];
    }

    private void WarnEmpty()
    {
        if (_warnedEmpty)
            return;
        _warnedEmpty = true;
        Log.Warning($"Text animation '{Name}' has no variants to show.", this);
    }
}
