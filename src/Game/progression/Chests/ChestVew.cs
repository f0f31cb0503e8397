using Engine.Scenes;

namespace Client.Game.Chests;

/// <summary>Marks the root of a chest's model template; the model is all it has.</summary>
public sealed class ChestVew : Component;
