using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;

namespace Client.UI.Components;

/// <summary>
/// The combo title popup: each new multiplier picks its row of the title table, shakes the title in, holds it for
/// <see cref="ShowDuration"/> and fades it out over half that. The table is sorted once, stably, when the view is made.
/// </summary>
public sealed class MultiplierView : Component
{
    private static readonly MultiplierData Empty = new();

    [SerializeField] private MultiplierData[] _datas = [];
    [SerializeField] private Text? _title;
    [SerializeField] private Text? _titleBackground;
    [SerializeField] private CanvasGroup? _canvasGroup;
    [SerializeField] private float _showDuration = 1f;
    [SerializeField] private TweenAnimation? _titleBackgdoundAnimation;
    [SerializeField] private TweenAnimation? _shakeAnimation;
    private MultiplierData[] _dataSorted = [];
    private Sequence? _sequence;
    private Action? _playBackground;

    public MultiplierData[] Datas
    {
        get => _datas;
        set => _datas = value;
    }

    public float ShowDuration => _showDuration;

    public void UpdateMultiplier(int mpl) => PlayEffect(GetMplData(mpl));

    /// <summary>The row whose minimum is reached while the next row's is not; the last row from its minimum on.</summary>
    public MultiplierData GetMplData(int mpl)
    {
        var count = _dataSorted.Length;
        if (count == 0)
            return Empty;
        for (var i = 0; i < count - 1; i++)
        {
            if (_dataSorted[i].MinComboValue <= mpl && _dataSorted[i + 1].MinComboValue > mpl)
                return _dataSorted[i];
        }
        return _dataSorted[count - 1];
    }

    protected override void Awake()
    {
        // OrderBy is stable: rows with equal minimums keep their authored order.
        _dataSorted = [.. _datas.OrderBy(static d => d.MinComboValue)];
        _playBackground = PlayBackground;
    }

    protected override void OnEnable()
    {
        if (_canvasGroup is not null)
            _canvasGroup.Alpha = 0f;
    }

    private void PlayEffect(MultiplierData data)
    {
        _sequence?.Kill();
        _sequence = Tweens.Sequence();
        _shakeAnimation?.DoRestart();
        SetTitle(_title, data);
        SetTitle(_titleBackground, data);
        _titleBackgdoundAnimation?.DoRestart();
        if (_canvasGroup is null)
            return;
        _canvasGroup.DoFade(1f, _showDuration);
        _sequence.AppendCallback(_playBackground!)
            .AppendInterval(_showDuration)
            .Append(_canvasGroup.DoFade(0f, _showDuration * 0.5f));
    }

    private void PlayBackground() => _titleBackgdoundAnimation?.DoPlayForward();

    private static void SetTitle(Text? text, MultiplierData data)
    {
        if (text is null)
            return;
        text.Value = data.Title;
        text.FontSize = data.FontSize;
        text.Color = data.Color;
    }
}
