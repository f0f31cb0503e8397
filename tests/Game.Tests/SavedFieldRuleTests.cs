using System.Reflection;
using Client.Startup;
using Engine.Scenes;

namespace Game.Tests;

/// <summary>
/// A component keeps its saved state in <c>[SerializeField] private</c> fields and shows what other code reads through
/// properties, so a value has one name in content and one in code.
/// </summary>
public sealed class SavedFieldRuleTests
{
    [Fact]
    public void Engine_and_game_components_keep_their_saved_state_in_private_fields()
    {
        var exposed = new[] { typeof(Component).Assembly, typeof(GameBoot).Assembly }
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => typeof(Component).IsAssignableFrom(type))
            .SelectMany(type => type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(field => !field.IsPrivate && !field.IsInitOnly && !field.IsDefined(typeof(NonSerializedAttribute), false)
                && (field.IsPublic || field.IsDefined(typeof(SerializeFieldAttribute), false)))
            .Select(field => $"{field.DeclaringType!.FullName}.{field.Name}")
            .ToList();

        Assert.True(exposed.Count == 0, "Saved fields that are not private:\n" + string.Join("\n", exposed));
    }
}
