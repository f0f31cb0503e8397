using Client.Game.Map;
using Engine.Scenes;

namespace Client.Game.Tutorial;

/// <summary>Whether a first start plays the gameplay tutorial's level, that level, and the menu tutorial's three pointer effects.</summary>
public sealed class TutorialConfig
{
    [SerializeField] private bool _hasGameplayTutorial;
    [SerializeField] private TutorialLevelParams _gameplayTutorialParams = new();
    [SerializeField] private string _clickOnBiomeEffectId = "";
    [SerializeField] private string _clickOnLevelEffectId = "";
    [SerializeField] private string _clickOnStartButtonEffectId = "";

    public TutorialConfig()
    {
    }

    public TutorialConfig(bool hasGameplayTutorial, TutorialLevelParams gameplayTutorialParams, string clickOnBiomeEffectId,
        string clickOnLevelEffectId, string clickOnStartButtonEffectId)
    {
        _hasGameplayTutorial = hasGameplayTutorial;
        _gameplayTutorialParams = gameplayTutorialParams;
        _clickOnBiomeEffectId = clickOnBiomeEffectId;
        _clickOnLevelEffectId = clickOnLevelEffectId;
        _clickOnStartButtonEffectId = clickOnStartButtonEffectId;
    }

    public bool HasGameplayTutorial => _hasGameplayTutorial;

    public TutorialLevelParams GameplayTutorialParams => _gameplayTutorialParams;

    /// <summary>The id of the biome pointer effect, and of the step "tap a biome".</summary>
    public string ClickOnBiomeEffectId => _clickOnBiomeEffectId;

    /// <summary>The id of the level pointer effect, and of the step "tap a level".</summary>
    public string ClickOnLevelEffectId => _clickOnLevelEffectId;

    /// <summary>The id of the start-button pointer effect, and of the step "press start".</summary>
    public string ClickOnStartButtonEffectId => _clickOnStartButtonEffectId;
}
