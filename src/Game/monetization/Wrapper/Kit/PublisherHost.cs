using Engine;
using Engine.Preferences;
using Plyx.Wrapper.Kit;

namespace Plyx.Wrapper;

/// <summary>
/// What the publisher wrapper and its local kit need of the program that starts them: the folders for the kit's call
/// file and for remote-config.json, and the content folder of the development localization table; each may be null.
/// </summary>
public sealed record PublisherHost(EngineRuntime Runtime, IPreferences Preferences, TelvikSettings Settings,
    string? LogFolder = null, string? DataFolder = null, string? ContentRoot = null);
