/*
 * Connects the map's current level, the two processors and the stored results. Init starts a
 * level's processes and notes whose they are; the win signal, subscribed in the constructor until
 * Dispose, then reads score and challenge state and writes the store. The revive signal only sets
 * a flag that the next Init consumes. Experience is computed from stored results alone, so a win
 * measures its gain by asking before and after saving.
 */
using Client.Common;
using Client.Game.Map;
using Client.Game.Score;
using Client.Services.Experience;
using Client.Services.Payments;
using Engine.Async;
using Engine.Diagnostics;
using Engine.Preferences;
using Engine.Signals;

namespace Client.Game.Quests;

/// <summary>
/// Runs the current level's goals and challenges from a run's start, keeps them across a revive, and at a win stores
/// the result under level id + quest id (points by maximum, the challenge flag by OR), grants the quest's and the
/// complete challenges' rewards on the first win only, and adds the rise of the level's quest experience to its
/// biome's experience.
/// </summary>
public sealed class QuestService : IQuestService, IDisposable
{
    private const string KEY_PREFIX = "@QUEST_SERVICE";
    private const string STORAGE_KEY = "storage";

    private readonly SignalBus _signalBus;
    private readonly IGoalsProcessor _goalsProcessor;
    private readonly IChallengesProcessor _challengesProcessor;
    private readonly IRewardsService _rewardsService;
    private readonly IScoreService _scoreService;
    private readonly IMapService _mapService;
    private readonly IExperienceService _experienceService;
    private readonly DictionaryStorage<QuestData> _storage;
    /// <summary>
    /// Set by a revive and cleared by the next Init, which then leaves the running processes alone.
    /// It has no part in SaveProgress; several revives before one Init count as one.
    /// </summary>
    private bool _saveProgress;
    // The level and quest whose challenges run, so a question about any other answers from the store alone.
    private (string LevelId, string QuestId)? _running;

    public QuestService(SignalBus signalBus, IGoalsProcessor goalsProcessor, IChallengesProcessor challengesProcessor,
        IRewardsService rewardsService, IScoreService scoreService, IMapService mapService,
        IExperienceService experienceService, IPreferences preferences)
    {
        _signalBus = signalBus;
        _goalsProcessor = goalsProcessor;
        _challengesProcessor = challengesProcessor;
        _rewardsService = rewardsService;
        _scoreService = scoreService;
        _mapService = mapService;
        _experienceService = experienceService;
        _storage = new DictionaryStorage<QuestData>(preferences, KEY_PREFIX, STORAGE_KEY);
        _signalBus.Subscribe<GameWinSignal>(QuestComplete);
        _signalBus.Subscribe<GameReviveSignal>(OnRevive);
    }

    public string CurrentQuestId => CurrentQuest?.id ?? "";

    public IGoalsProcessor GoalsProcessor => _goalsProcessor;

    public IChallengesProcessor ChallengesProcessor => _challengesProcessor;

    private QuestConfig? CurrentQuest => _mapService.CurrentLevel?.Quest;

    private string CurrentLevelId => _mapService.CurrentLevel?.LevelId ?? "";

    public void Init()
    {
        // Returning before the resets keeps counts and flags, such as NoFall's record of the
        // revive, for the rest of the run.
        if (_saveProgress)
        {
            _saveProgress = false;
            return;
        }
        if (CurrentQuest is not { } quest)
        {
            Log.Error($"Level '{CurrentLevelId}' has no quest, so none runs.");
            return;
        }
        // Reset has to come before SetData, because the goals processor adds new processes to
        // those already running.
        _goalsProcessor.Reset();
        _challengesProcessor.Reset();
        _goalsProcessor.SetData(quest.Goals);
        _challengesProcessor.SetData(quest.Challenges);
        _running = (CurrentLevelId, CurrentQuestId);
    }

    public QuestData GetQuestResultData(string levelId, string questId)
    {
        // The same concatenation, level id first, builds the key in QuestComplete; change one
        // without the other and stored results are no longer found.
        var key = levelId + questId;
        return _storage.Has(key) ? _storage.Get(key, default) : default;
    }

    public bool IsQuestCompleted(string levelId, string questId)
    {
        if (GetQuestResultData(levelId, questId).challengesCompleted)
            return true;
        // Before the first successful Init _running is null, which differs from every pair, so the
        // answer is false. The count check is needed because AreChallengesComplete returns true
        // for an empty list.
        if (_running != (levelId, questId) || _challengesProcessor.Challenges.Count == 0)
            return false;
        return AreChallengesComplete();
    }

    public int GetQuestExperience(ILevelParams levelParams)
    {
        if (levelParams.Quest is not { } quest)
            return 0;
        var result = GetQuestResultData(levelParams.LevelId, quest.id);
        // A score worth 2 in TargetScores with the challenge flag set gives 2 + 1 = 3. With
        // nothing stored, the score passed in is 0.
        return quest.TargetScores.GetReward(result.pointsReceived) + (result.challengesCompleted ? 1 : 0);
    }

    public void SaveProgress(string id, int pointsReceived, bool challengesCompleted)
    {
        if (!_storage.Has(id))
        {
            _storage.Save(id, new QuestData(pointsReceived, challengesCompleted));
            return;
        }
        var stored = _storage.Get(id, default);
        // A weaker replay can't lower a result: (500, true) merged with (300, false) stays (500,
        // true).
        _storage.Save(id, new QuestData(Math.Max(stored.pointsReceived, pointsReceived), stored.challengesCompleted || challengesCompleted));
    }

    public void Dispose()
    {
        _signalBus.Unsubscribe<GameWinSignal>(QuestComplete);
        _signalBus.Unsubscribe<GameReviveSignal>(OnRevive);
    }

    private void OnRevive() => _saveProgress = true;

    private void QuestComplete()
    {
        var level = _mapService.CurrentLevel;
        if (level?.Quest is not { } quest)
        {
            Log.Error($"Level '{CurrentLevelId}' has no quest, so its win stores nothing.");
            return;
        }
        var key = CurrentLevelId + CurrentQuestId;
        // A missing key is what marks a first win, so this test must run before SaveProgress
        // creates the key.
        if (!_storage.Has(key))
        {
            // Not awaited: the result is saved below whatever the grant returns, which is why a
            // failed grant is not repeated on the next win.
            GrantFirstWinRewards(key, quest.Rewards).Forget();
            _challengesProcessor.TryReceiveReward();
        }
        // Read before the save, or the difference would be 0. If the score reward goes from 1 to 3
        // and the flag turns true, experience goes from 1 to 4 and the biome gains 3.
        var experienceBefore = GetQuestExperience(level);
        SaveProgress(key, _scoreService.AllPointsRxProperty.Value, AreChallengesComplete());
        AddBiomeExperience(level, GetQuestExperience(level) - experienceBefore);
    }

    private async Task GrantFirstWinRewards(string key, IReward[] rewards)
    {
        if (!await _rewardsService.TryReceive(rewards))
            Log.Warning($"The first-win rewards of quest '{key}' were not granted; they are not offered again.");
    }

    private bool AreChallengesComplete()
    {
        var challenges = _challengesProcessor.Challenges;
        for (var i = 0; i < challenges.Count; i++)
        {
            if (!challenges[i].IsComplete)
                return false;
        }
        // Also reached when there are no challenges at all.
        return true;
    }

    // A win's rise in quest experience is the experience the biome bar and the level chests count.
    private void AddBiomeExperience(ILevelParams level, int gain)
    {
        // A replay that improves neither the score reward nor the flag has a gain of 0 and adds
        // nothing.
        if (gain <= 0)
            return;
        var biomes = _mapService.Biomes;
        for (var i = 0; i < biomes.Length; i++)
        {
            if (biomes[i].Levels.Contains(level))
            {
                // The biome's position in the map's array is its id for the experience service.
                // Only the first biome holding the level is credited; if none does, the gain goes
                // nowhere.
                _experienceService.Add(i, gain);
                return;
            }
        }
    }
}
