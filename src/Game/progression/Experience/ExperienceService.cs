/*
 * Keeps integer counters in one preference-backed dictionary, so chest, biome and quest values
 * share a single key space. Gains go through Add, which writes the biome total, fires
 * ExperienceUpdateSignal and then raises the chest total by the same value. Chest spending and
 * quest counters write straight to the storage and fire no signal.
 */
using System.Globalization;
using Client.Common;
using Engine.Preferences;
using Engine.Signals;

namespace Client.Services.Experience;

/// <summary>
/// Persisted experience counters: the chest experience, one total per biome ("EXPERIENCE_KEY" + biome id) and one
/// counter per quest id.
/// </summary>
public class ExperienceService : IExperienceService
{
    private const int DEFAULT_EXPERIENCE = 0;
    private const string KEY_PREFIX = "@EXPERIENCE_SERVICE";
    private const string STORAGE_KEY = "storage";
    private const string EXPERIENCE_KEY = "EXPERIENCE_KEY";
    private const string CHEST_EXPERIENCE_KEY = "CHEST_EXPERIENCE_KEY";

    private readonly SignalBus _signalBus;
    private readonly DictionaryStorage<int> _storage;

    public ExperienceService(SignalBus signalBus, IPreferences preferences)
    {
        _signalBus = signalBus;
        _storage = new DictionaryStorage<int>(preferences, KEY_PREFIX, STORAGE_KEY);
        // Stores the 0 only when the key is missing, so a later start keeps the saved chest total.
        if (!_storage.Has(CHEST_EXPERIENCE_KEY))
            UpdateChestExperience(DEFAULT_EXPERIENCE);
    }

    public int GetChestExp => _storage.Get(CHEST_EXPERIENCE_KEY, DEFAULT_EXPERIENCE);

    public void RemoveChestExp(int value) => UpdateChestExperience(GetChestExp - value);

    /// <summary>Raises the biome's experience and the chest experience by <paramref name="value"/>.</summary>
    public void Add(int biomeId, int value)
    {
        UpdateExperience(biomeId, GetBiomeExp(biomeId) + value);
        UpdateChestExperience(GetChestExp + value);
    }

    /// <summary>
    /// Reaching the amount exactly is enough: a total of 50 against 50 leaves 0 and passes, 49
    /// leaves -1 and fails.
    /// </summary>
    public bool Has(int biomeId, int amount) => GetBiomeExp(biomeId) - amount >= 0;

    public int GetBiomeExp(int biomeId) => _storage.Get(GetBiomeKey(biomeId), DEFAULT_EXPERIENCE);

    /// <summary>The quest's counter, created as 0 on its first read.</summary>
    public int GetQuestExperience(string questId)
    {
        // The quest id is the whole key, without a prefix, so it must differ from the chest key
        // and the biome keys.
        if (!_storage.Has(questId))
            _storage.Save(questId, DEFAULT_EXPERIENCE);
        return _storage.Get(questId, DEFAULT_EXPERIENCE);
    }

    public void SetQuestExperience(string questId, int value) => _storage.Save(questId, value);

    private static string GetBiomeKey(int biomeId) => EXPERIENCE_KEY + biomeId.ToString(CultureInfo.InvariantCulture);

    private void UpdateExperience(int biomeId, int value)
    {
        // Read before the save, or the difference would come out as 0. Going from 40 to 55 fires
        // (55, 15).
        var old = GetBiomeExp(biomeId);
        _storage.Save(GetBiomeKey(biomeId), value);
        _signalBus.Fire(new ExperienceUpdateSignal(value, value - old));
    }

    private void UpdateChestExperience(int value) => _storage.Save(CHEST_EXPERIENCE_KEY, value);
}
