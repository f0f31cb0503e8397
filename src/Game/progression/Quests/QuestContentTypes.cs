/*
 * Maps content type names to quest classes by chaining Register calls on the registry it is given.
 * Each name comes from nameof, so renaming a class also changes the name content must use. Process
 * classes such as CollectItem are left out, because a record reaches its process through
 * QuestProcessorType.
 */
using Engine.Content;

namespace Client.Game.Quests;

/// <summary>The classes quest content names: quests, their goal, step and challenge records, pickups and trick areas.</summary>
public static class QuestContentTypes
{
    public static TypeRegistry Register(TypeRegistry types) => types
        .Register<QuestConfig>(nameof(QuestConfig))
        .Register<QuestsConfig>(nameof(QuestsConfig))
        .Register<CollectItemData>(nameof(CollectItemData))
        .Register<LevelCompleteData>(nameof(LevelCompleteData))
        .Register<DefeatBossData>(nameof(DefeatBossData))
        .Register<TutorialStepData>(nameof(TutorialStepData))
        .Register<TrickData>(nameof(TrickData))
        .Register<CollectableData>(nameof(CollectableData))
        .Register<NoFallData>(nameof(NoFallData))
        .Register<ComboData>(nameof(ComboData))
        .Register<CollectableConfig>(nameof(CollectableConfig))
        .Register<CollectableItem>(nameof(CollectableItem))
        .Register<TrickTriggerArea>(nameof(TrickTriggerArea));
}
