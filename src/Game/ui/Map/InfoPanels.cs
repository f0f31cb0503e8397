using System.Globalization;
using System.Numerics;
using Client.Game.Quests;
using Client.UI.Components;
using Engine.Scenes;
using Engine.UI;

namespace Client.UI.Map;

/// <summary>Rows of quest information made from one row template and reused; surplus rows stay switched off.</summary>
public abstract class BaseInfoPanel : Component
{
    [SerializeField] private InfoView _infoViewTemplate = null!;
    [SerializeField] private Transform _container = null!;
    private readonly List<InfoView> _views = [];

    public IReadOnlyList<InfoView> Views => _views;

    public void Init(IReadOnlyList<IQuestInfoData> infoData, bool isCompleted)
    {
        foreach (var view in _views)
            view.SwitchOff();
        foreach (var item in infoData)
        {
            var row = _views.Find(static view => !view.GameObject.ActiveSelf);
            if (row is null)
            {
                row = Instantiate(_infoViewTemplate, _container);
                _views.Add(row);
            }
            row.Init(item, isCompleted);
            row.GameObject.SetActive(true);
        }
    }
}

/// <summary>The briefing's list of a quest's challenges.</summary>
public sealed class ChallengesInfoPanel : BaseInfoPanel;

/// <summary>One row of an info panel: a text and an image in its complete or not-complete form.</summary>
public sealed class InfoView : Component
{
    [SerializeField] private Image _image = null!;
    [SerializeField] private Text _textField = null!;
    [SerializeField] private Sprite? _completeSprite;
    [SerializeField] private Sprite? _notCompleteSprite;
    [SerializeField] private float _scaleModForComplete = 1f;
    [SerializeField] private float _scaleModForNotComplete = 1f;
    private Vector2 _cachedSize;

    public void Init(IQuestInfoData infoData, bool isComplete)
    {
        _textField.Value = infoData.Description;
        _image.Sprite = isComplete ? _completeSprite : _notCompleteSprite;
        if (_cachedSize == Vector2.Zero)
            _cachedSize = _image.RectTransform.SizeDelta;
        _image.RectTransform.SizeDelta = _cachedSize * (isComplete ? _scaleModForComplete : _scaleModForNotComplete);
    }

    public void SwitchOff()
    {
        GameObject.SetActive(false);
        _image.Sprite = null;
        _textField.Value = "";
    }
}

/// <summary>One threshold row of the score panel.</summary>
[Serializable]
public struct ScoreData
{
    public Text score;
    public GameObject star;
}

/// <summary>The quest's score thresholds with the stars reached, the challenges star and the progress bar.</summary>
public sealed class ScoreRewardInfoPanel : Component
{
    [SerializeField] private SlicedFilledImage _slicedFilled = null!;
    [SerializeField] private GameObject? _challengeStar;
    [SerializeField] private ScoreData[] _scores = [];
    [SerializeField] private string _defaultValue = "-";

    public IReadOnlyList<ScoreData> Scores => _scores;

    public SlicedFilledImage SlicedFilled => _slicedFilled;

    public void Init(TargetScores scores, QuestData questData)
    {
        var thresholds = scores.ReachScorePoints;
        for (var j = 0; j < _scores.Length; j++)
        {
            _scores[j].score.Value = _defaultValue;
            if (j >= thresholds.Count)
                continue;
            _scores[j].score.Value = thresholds[j].ToString(CultureInfo.InvariantCulture);
            _scores[j].star.SetActive(questData.pointsReceived >= thresholds[j]);
        }
        _challengeStar?.SetActive(questData.challengesCompleted);
        // A quest without a positive last threshold has nothing to fill towards.
        _slicedFilled.FillAmount = scores.MaxReward > 0 ? (float)questData.pointsReceived / scores.MaxReward : 0f;
    }
}
