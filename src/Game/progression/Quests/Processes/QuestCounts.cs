using System.Globalization;
using Engine.Content;

namespace Client.Game.Quests;

/// <summary>The one check of a count that completes a goal, challenge or step.</summary>
internal static class QuestCounts
{
    public static void Validate(ValidationContext context, string field, int count)
    {
        if (count < 1)
            context.Error(field, "must be at least 1 (is " + count.ToString(CultureInfo.InvariantCulture) + ")");
    }
}
