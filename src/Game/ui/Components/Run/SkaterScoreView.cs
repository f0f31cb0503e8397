/*
 * Shows the score service's trick points in two world texts, one for the sign and one for the
 * digits. Show is the only writer of both and runs on enable and for the points the subscription
 * delivers, which lasts only while the component is enabled.
 */
using Client.Common;
using Client.Game.Score;
using Engine.Injection;
using Engine.Scenes;
using Engine.UI;

namespace Client.UI.Components;

/// <summary>The latest trick's points over the skater, with their sign; nothing at all while they are 0.</summary>
public sealed class SkaterScoreView : AutoInjectComponent
{
    public const string PREFIX_POSITIVE = "+";
    public const string PREFIX_NEGATIVE = "-";

    [Inject] private IScoreService _scoreService = null!;
    [SerializeField] private WorldText? _textField;
    [SerializeField] private WorldText? _prefixField;
    private Action<int>? _onTrickPoints;

    public WorldText? TextField => _textField;

    public WorldText? PrefixField => _prefixField;

    protected override void Awake()
    {
        base.Awake();
        // Kept in a field so that OnDisable unsubscribes the same delegate OnEnable subscribed.
        _onTrickPoints = Show;
    }

    protected override void OnEnable()
    {
        _scoreService.TrickPointsRxProperty.Subscribe(_onTrickPoints!);
        Show(0);
    }

    protected override void OnDisable() => _scoreService.TrickPointsRxProperty.Unsubscribe(_onTrickPoints!);

    private void Show(int score)
    {
        if (_textField is null || _prefixField is null)
            return;
        if (score == 0)
        {
            _textField.Value = "";
            _prefixField.Value = "";
            return;
        }
        _prefixField.Value = score > 0 ? PREFIX_POSITIVE : PREFIX_NEGATIVE;
        // The sign sits in the prefix field, so -150 gives "-" and "150".
        _textField.Value = Math.Abs(score).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
