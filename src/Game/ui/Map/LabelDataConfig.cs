using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Tweening;

namespace Client.UI.Map;

/// <summary>The colours, durations and curves the level label templates share.</summary>
public sealed class LabelDataConfig
{
    [SerializeField] private Color _levelOpenedColor = Color.White;
    [SerializeField] private Color _levelCompletedColor = Color.White;
    [SerializeField] private Color _levelNoAvailableColor = Color.White;
    [SerializeField] private Color _levelBonusColor = Color.White;
    [SerializeField] private float _timeToShowLevelNotAvailableBadge;
    [SerializeField] private float _selectAnimationTime;
    [SerializeField] private AnimationCurve _selectAnimationCurve = AnimationCurve.Linear();
    [SerializeField] private AnimationCurve _showCurve = AnimationCurve.Linear();
    [SerializeField] private float _showDuration = 0.1f;
    [SerializeField] private AnimationCurve _hideCurve = AnimationCurve.Linear();
    [SerializeField] private float _hideDuration = 0.1f;
    [SerializeField] private Vector3 _punchScaleValue = new(0.15f, 0.15f, 0.15f);
    [SerializeField] private float _punchDuration = 0.15f;

    /// <summary>Icon of an available level not completed; select marker of a level label not completed.</summary>
    public Color LevelOpenedColor => _levelOpenedColor;

    /// <summary>Icon of an available completed level; select marker of a completed level or extra label.</summary>
    public Color LevelCompletedColor => _levelCompletedColor;

    public Color LevelNoAvailableColor => _levelNoAvailableColor;

    /// <summary>Select marker of an extra label not completed.</summary>
    public Color LevelBonusColor => _levelBonusColor;

    public float TimeToShowLevelNotAvailableBadge => _timeToShowLevelNotAvailableBadge;

    /// <summary>Seconds of the select marker's fill; also the boss label's wait before its fill.</summary>
    public float SelectAnimationTime => _selectAnimationTime;

    public AnimationCurve SelectAnimationCurve => _selectAnimationCurve;

    public AnimationCurve ShowCurve => _showCurve;

    public float ShowDuration => _showDuration;

    public AnimationCurve HideCurve => _hideCurve;

    public float HideDuration => _hideDuration;

    /// <summary>The scale punch of a newly opened level's label.</summary>
    public Vector3 PunchScaleValue => _punchScaleValue;

    public float PunchDuration => _punchDuration;
}
