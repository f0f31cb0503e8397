/*
 * Passes configuration requests to the kit of the calling thread's runtime and stores no record of
 * its own, so each call sees the kit's current values.
 */
using System.Globalization;
using Engine.Scenes;
using Plyx.Wrapper.Kit;

namespace Plyx.Wrapper.Config;

/// <summary>The kit's remote configuration.</summary>
public class ConfigControllerTelvik : Component, IConfigProvider<TelvikGameConfig>
{
    public void Initialize()
    {
    }

    public TelvikGameConfig GetConfig() => Telvik.Current.GameConfig;

    public string GetConfigVersion() =>
        Telvik.Current.RuntimeVersion + "." + Telvik.Current.RemoteSegment.ToString(CultureInfo.InvariantCulture);
}
