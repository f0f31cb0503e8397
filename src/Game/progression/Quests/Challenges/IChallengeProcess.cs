/*
 * Joins the process and challenge interfaces, so one object serves both.
 */
namespace Client.Game.Quests;

public interface IChallengeProcess : IQuestProcess, IChallenge;
