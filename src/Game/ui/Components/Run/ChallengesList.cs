using Engine.Scenes;

namespace Client.UI.Components;

/// <summary>Marks where the run's challenges sit on a screen's layout; it has no behaviour of its own.</summary>
public sealed class ChallengesList : Component;
