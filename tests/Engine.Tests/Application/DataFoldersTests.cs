/*
 * Pins how the data and state folders are chosen: an explicit override first, then an absolute XDG
 * path, then the defaults under HOME. The environment is passed in as a lookup, so the machine's
 * own variables play no part.
 */
using Engine.Application;

namespace Engine.Tests.Application;

public class DataFoldersTests
{
    [Theory]
    [InlineData("/home/rider", null, null, "/home/rider/.local/share/game", "/home/rider/.local/state/game")]
    [InlineData("/home/rider", "/xdg/data", "/xdg/state", "/xdg/data/game", "/xdg/state/game")]
    [InlineData("/home/rider", "relative/data", "", "/home/rider/.local/share/game", "/home/rider/.local/state/game")] // relative XDG paths are ignored
    public void Folders_follow_the_xdg_variables_then_the_home_folder(string home, string? xdgData, string? xdgState, string data, string state)
    {
        var variables = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = xdgData, ["XDG_STATE_HOME"] = xdgState };

        // A name missing from the dictionary gives null, just like an unset variable.
        var folders = DataFolders.Resolve("game", environment: name => variables.GetValueOrDefault(name));

        Assert.Equal(new DataFolders(data, state), folders);
        Assert.Equal(state + "/logs", folders.Logs);
    }

    [Fact]
    public void An_override_holds_both_folders()
    {
        // The lookup answers any name with /ignored, so a folder taken from the environment would
        // show up. The override is used as it stands, without the game name appended.
        var folders = DataFolders.Resolve("game", "/tmp/run-1", _ => "/ignored");

        Assert.Equal(new DataFolders("/tmp/run-1", "/tmp/run-1"), folders);
    }
}
