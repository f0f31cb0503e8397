using System.Runtime.CompilerServices;
using Client.Startup;

namespace Game.Tests;

/// <summary>
/// No two types of the game share a short name, generic or not: the game's namespaces follow its callers rather than
/// its folders, so a short name is what a reader (and a content file's type name) goes by.
/// </summary>
public sealed class UniqueTypeNamesTests
{
    [Fact]
    public void No_two_game_types_share_a_short_name()
    {
        var clashes = typeof(GameBoot).Assembly.GetTypes()
            .Where(type => !type.IsNested && !type.Name.Contains('<') && !type.IsDefined(typeof(CompilerGeneratedAttribute), false))
            .GroupBy(type => type.Name.Split('`')[0])
            .Where(group => group.Count() > 1)
            .Select(group => $"{group.Key}: {string.Join(", ", group.Select(type => type.FullName))}")
            .ToList();

        Assert.True(clashes.Count == 0, "Game types sharing a name:\n" + string.Join("\n", clashes));
    }
}
