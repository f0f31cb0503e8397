using System.Numerics;
using Engine.Scenes;

namespace Client.Game.Player;

/// <summary>A transform of the ragdoll and the local pose it had when the ragdoll woke, to put it back after a fall.</summary>
[Serializable]
public sealed class BodyPart
{
    public Transform transform = null!;
    public Vector3 cachedPosition;
    public Quaternion cachedRotation = Quaternion.Identity;
}
