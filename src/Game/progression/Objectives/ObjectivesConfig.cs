using Engine.Content;

namespace Client.Services.Objectives;

/// <summary>The objective stacks; a stack is known everywhere by its index in <see cref="objectiveStacks"/>.</summary>
public sealed class ObjectivesConfig : IValidatable
{
    public List<ObjectivesStackConfig> objectiveStacks = [];

    /// <summary>The first params with that id, searching the stacks and each stack's list in order; null when none.</summary>
    public ObjectiveParams? GetObjectiveParams(string id)
    {
        foreach (var stack in objectiveStacks)
        {
            foreach (var objective in stack.Objectives)
            {
                if (objective.id == id)
                    return objective;
            }
        }
        return null;
    }

    public ObjectiveState GetActivationState(int stack) => objectiveStacks[stack].ActivationState;

    public int GetActiveObjectivesCount(int stack) => objectiveStacks[stack].ActiveObjectivesCount;

    // The id is the stored objective's primary key: a second use would share one record between two objectives.
    public void Validate(ValidationContext context)
    {
        var places = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var s = 0; s < objectiveStacks.Count; s++)
        {
            var stack = objectiveStacks[s];
            var stackField = $"{nameof(objectiveStacks)}[{s}]";
            var inOwnFile = context.Content.Assets.TryGetId(stack, out var stackId);
            var file = inOwnFile ? stackId! : context.AssetId;
            var prefix = inOwnFile ? "" : stackField + ".";
            for (var i = 0; i < stack.Objectives.Count; i++)
            {
                var place = $"{file}.json at '{prefix}_objectives[{i}].id'";
                var id = stack.Objectives[i].id;
                if (!places.TryAdd(id, place))
                    context.Error(stackField, $"{place}: objective id '{id}' is already used by {places[id]}");
            }
        }
    }
}
