using Client.Services.Payments;
using Engine.Scenes;
using Engine.UI;

namespace Client.Game.Quests;

/// <summary>What every challenge record carries: its texts, its icon and the rewards its first completed win grants.</summary>
public abstract class BaseChallengeData : IChallengeData
{
    [SerializeField] private string _title = "";
    [SerializeField] private string _description = "";
    [SerializeField] private Sprite? _icon;
    [SerializeField] private IReward[] _rewards = [];

    protected BaseChallengeData()
    {
    }

    protected BaseChallengeData(IReward[] rewards) => _rewards = rewards;

    public string Title => _title;

    public string Description => _description;

    public Sprite? Icon => _icon;

    public IReward[] Rewards => _rewards;

    public abstract Type QuestProcessorType { get; }
}
