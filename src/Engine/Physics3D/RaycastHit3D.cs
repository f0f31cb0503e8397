using System.Numerics;
using Engine.Scenes;

namespace Engine.Physics3D;

/// <summary>Where a 3D ray first met a collider.</summary>
public readonly record struct RaycastHit3D(Collider3D Collider, Vector3 Point, float Distance)
{
    public GameObject GameObject => Collider.GameObject;
}
