using Client.Game.Map;
using Engine.Async;
using Engine.Scenes;
using Engine.Tweening;

namespace Client.UI.Map;

/// <summary>A label that shows the stars earned on its level's quest and the extra star of its challenges.</summary>
public abstract class BaseStarsLabel : BaseLabel
{
    [SerializeField] private GameObject? _startContainer;
    [SerializeField] private GameObject[] _stars = [];
    [SerializeField] private GameObject? _additionalStart;

    public override void Init(ILevelParams levelParams, bool initImmediately)
    {
        base.Init(levelParams, initImmediately);
        if (!Available)
        {
            _additionalStart?.SetActive(false);
            _startContainer?.SetActive(false);
            return;
        }
        var result = QuestService?.GetQuestResultData(levelParams.LevelId, levelParams.Quest?.id ?? "") ?? default;
        var stars = levelParams.Quest?.TargetScores.GetReward(result.pointsReceived) ?? 0;
        _startContainer?.SetActive(true);
        _additionalStart?.SetActive(result.challengesCompleted);
        for (var i = 0; i < _stars.Length; i++)
            _stars[i].SetActive(i < stars);
    }
}

/// <summary>The label of an ordinary level.</summary>
public sealed class LevelLabel : BaseStarsLabel
{
    public override void Init(ILevelParams levelParams, bool initImmediately)
    {
        base.Init(levelParams, initImmediately);
        if (SelectMarker is not null)
            SelectMarker.Color = IsCompleted ? Config.LevelCompletedColor : Config.LevelOpenedColor;
    }
}

/// <summary>The label of an extra level, with its bonus icon while available.</summary>
public sealed class ExtraLabel : BaseStarsLabel
{
    [SerializeField] private GameObject? _bonusIcon;

    public override void Init(ILevelParams levelParams, bool initImmediately)
    {
        base.Init(levelParams, initImmediately);
        if (SelectMarker is not null)
            SelectMarker.Color = IsCompleted ? Config.LevelCompletedColor : Config.LevelBonusColor;
        _bonusIcon?.SetActive(Available);
    }
}

/// <summary>
/// The label of a boss level: its marker fills a moment after every show, and the completed icon appears once the
/// fill is done. A hide or a new init cancels a pending fill, so a reused label never fills after its re-init.
/// </summary>
public sealed class BossLabel : BaseLabel
{
    [SerializeField] private GameObject? _bossCompleatedIcon;
    private int _fillRequest;

    public override void Init(ILevelParams levelParams, bool initImmediately)
    {
        CancelFill();
        base.Init(levelParams, initImmediately);
        if (SelectMarker is not null)
            SelectMarker.FillAmount = initImmediately ? 1f : 0f;
        _bossCompleatedIcon?.SetActive(false);
    }

    public override void Show(bool immediately)
    {
        base.Show(immediately);
        CancelFill();
        FillAfterWait(_fillRequest).Forget(this);
    }

    public override void SelectAnimation(bool enable) => SetSelected(enable);

    protected override void OnHide() => CancelFill();

    private async Task FillAfterWait(int request)
    {
        await Wait.Seconds(Config.SelectAnimationTime);
        if (request != _fillRequest)
            return;
        if (SelectMarker is not { } marker)
        {
            _bossCompleatedIcon?.SetActive(IsCompleted);
            return;
        }
        Tweens.Kill(marker);
        _ = Tweens.To(() => marker.FillAmount, value => marker.FillAmount = value, 1f, Config.SelectAnimationTime)
            .SetEase(Config.SelectAnimationCurve).SetTarget(marker)
            .OnComplete(() => _bossCompleatedIcon?.SetActive(IsCompleted));
    }

    // A newer request makes a pending fill give up when its wait ends.
    private void CancelFill()
    {
        _fillRequest++;
        if (SelectMarker is { } marker)
            Tweens.Kill(marker);
    }
}

/// <summary>The label of the gameplay tutorial's level: its name always, its hint text while available.</summary>
public sealed class TutorialLabel : BaseLabel
{
    [SerializeField] private Engine.UI.WorldText? _titleField;
    [SerializeField] private GameObject? _tutorialTextObject;

    public override void Init(ILevelParams levelParams, bool initImmediately)
    {
        base.Init(levelParams, initImmediately);
        if (_titleField is not null)
            _titleField.Value = levelParams.Name;
        _tutorialTextObject?.SetActive(Available);
    }
}
