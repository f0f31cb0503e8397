using Client.Services.RemoteConfiguration;

namespace Plyx.Wrapper.Config;

/// <summary>The wrapper's remote-configuration record: the game's remote values, nothing more.</summary>
public class PlyxWrapperGameConfig : RemoteConfigValues;
