/*
 * Adds the game's controls to DebugConsole and wires them to the session, audio, currency and map
 * services. Register hands over callbacks that read or change the game's state when they are
 * invoked. The Amount slider and the "Add soft" button share _amount, and the delayed selector
 * keeps its own count.
 */
using System.Globalization;
using Client.Game.Map;
using Client.Services.AppSession;
using Client.Services.Audio;
using Client.Services.Currency;
using Engine.Async;
using Engine.Diagnostics;
using Ostrel.Console;

namespace Client.Game.DevTools;

/// <summary>The game's own controls on the console: one of each kind, in the "Game" group.</summary>
public sealed class GameConsoleElements(IAppSessionService session, IAudioService audio, ICurrencyService currency, IMapService map)
{
    public const string GROUP = "Game";
    public const string PLACEMENT = "console";
    public const float ASYNC_DELAY = 1f;
    public const int MAX_AMOUNT = 10000;

    private int _amount = 100;
    private int _delayedCount;

    public void Register()
    {
        DebugConsole.AddLabel("Session", SessionText).SetGroup(GROUP);
        DebugConsole.AddToggle("Sounds", audio.IsSoundsEnabled, audio.SetSoundsEnabled, () => audio.IsSoundsEnabled).SetGroup(GROUP);
        DebugConsole.AddSlider("Music level", 0f, 1f, audio.CurrentMusicLevel.Value, audio.SetMusicLevel, () => audio.CurrentMusicLevel.Value).SetGroup(GROUP);
        DebugConsole.AddSlider("Amount", 0, MAX_AMOUNT, _amount, value => _amount = value, () => _amount).SetGroup(GROUP);
        // _amount is read at click time, so moving the slider changes what the next click adds;
        // until then it is 100.
        DebugConsole.AddButton("Add soft", () => currency.Add(CurrencyType.Soft, _amount, PLACEMENT)).SetGroup(GROUP);
        DebugConsole.AddInput("Level id", MakeCurrent).SetGroup(GROUP);
        DebugConsole.AddSelector("Biome", BiomeTitle(), () => StepBiome(-1), () => StepBiome(1), BiomeTitle).SetGroup(GROUP);
        DebugConsole.AddAsyncSelector("Delayed", "0", () => Delayed(-1), () => Delayed(1), null).SetGroup(GROUP);
    }

    private string SessionText() => string.Format(CultureInfo.InvariantCulture, "Session {0}", session.GetSessionNumber());

    private void MakeCurrent(string levelId)
    {
        // The id must match exactly, and the first match in map order wins; an unknown id leaves
        // the current level as it was.
        foreach (var biome in map.Biomes)
        {
            foreach (var level in biome.Levels)
            {
                if (level.LevelId != levelId)
                    continue;
                map.CurrentLevel = level;
                Log.Info($"Level '{levelId}' is the current level.");
                return;
            }
        }
        Log.Warning($"No level '{levelId}' on the map.");
    }

    /// <summary>
    /// Clamping makes an out-of-range index show the nearest biome's title.
    /// </summary>
    private string BiomeTitle() =>
        map.Biomes.Length == 0 ? "" : map.Biomes[Math.Clamp(map.CurrentOpenedBiomeIndex, 0, map.Biomes.Length - 1)].Title;

    private string StepBiome(int step)
    {
        // Adding the length before the remainder lets a backward step wrap: with 4 biomes, index 0
        // gives (0 - 1 + 4) % 4 = 3, and a forward step from 3 gives 8 % 4 = 0. With no biomes the
        // index is left alone, which also avoids a division by zero.
        if (map.Biomes.Length > 0)
            map.CurrentOpenedBiomeIndex = (Math.Clamp(map.CurrentOpenedBiomeIndex, 0, map.Biomes.Length - 1) + step + map.Biomes.Length) % map.Biomes.Length;
        return BiomeTitle();
    }

    private async Task<string> Delayed(int step)
    {
        await Wait.UnscaledSeconds(ASYNC_DELAY);
        // The count changes only after the wait, so overlapping clicks each add their step when
        // their own delay ends.
        _delayedCount += step;
        return _delayedCount.ToString(CultureInfo.InvariantCulture);
    }
}
