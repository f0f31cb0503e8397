using System.Numerics;
using Client.Game.Player;
using Engine;
using Engine.Physics2D;

namespace Client.Game.Grinds;

/// <summary>The grinds' probe: a 2D ray from the skater's body along its own down, tilt included.</summary>
internal static class GrindProbe
{
    public static RaycastHit2D Cast(EngineRuntime runtime, ISkater skater, float length, int layerMask)
    {
        var body = skater.Body;
        var up = Vector3.Transform(Vector3.UnitY, body.Transform.Rotation);
        return Physics2DWorld.For(runtime).Raycast(body.Position, new Vector2(-up.X, -up.Y), length, layerMask);
    }
}
