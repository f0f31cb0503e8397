/*
 * Adds a title and rewards to the quest data interfaces.
 */
using Client.Services.Payments;

namespace Client.Game.Quests;

public interface IChallengeData : IQuestData, IQuestInfoData
{
    string Title { get; }

    IReward[] Rewards { get; }
}
