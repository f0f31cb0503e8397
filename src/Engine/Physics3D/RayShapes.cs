/*
 * Solves for the smallest non-negative ray parameter at which a ray meets a box, sphere or
 * capsule. The sphere and capsule tests assume a direction of unit length, so that the parameter
 * is a distance. The box is centred on the origin with its sides along the axes, so the ray must
 * already be in the box's own space. The capsule test reuses the sphere test for its ends.
 */
using System.Numerics;

namespace Engine.Physics3D;

/// <summary>Ray tests against the collider shapes; a ray starting inside a shape hits it at distance 0.</summary>
internal static class RayShapes
{
    public static bool AgainstBox(Vector3 origin, Vector3 direction, Vector3 half, out float distance)
    {
        // Starting at 0 rather than minus infinity rejects a box behind the origin, whose far ends
        // up negative.
        var near = 0f;
        var far = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            var h = half[axis];
            if (MathF.Abs(d) < 1e-8f)
            {
                if (o < -h || o > h)
                    return Miss(out distance);
                continue;
            }
            // With o = -5, d = 1 and h = 1 the ray is inside this slab from 4 to 6.
            var t1 = (-h - o) / d;
            var t2 = (h - o) / d;
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            if (near > far)
                return Miss(out distance);
        }
        distance = near;
        return true;
    }

    /// <summary><paramref name="origin"/> is relative to the sphere's centre.</summary>
    public static bool AgainstSphere(Vector3 origin, Vector3 direction, float radius, out float distance)
    {
        var b = Vector3.Dot(origin, direction);
        var c = origin.LengthSquared() - radius * radius;
        if (c <= 0f)
        {
            distance = 0f;
            return true;
        }
        // Origin (0, 0, -5), direction (0, 0, 1) and radius 1 give b = -5, c = 24, discriminant 1
        // and distance 4.
        var discriminant = b * b - c;
        if (b > 0f || discriminant < 0f)
            return Miss(out distance);
        distance = -b - MathF.Sqrt(discriminant);
        return true;
    }

    /// <summary>The nearest hit on the segment's swept sphere, found as the best of the cylinder and the two end caps.</summary>
    public static bool AgainstCapsule(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, float radius, out float distance)
    {
        var found = false;
        distance = float.PositiveInfinity;
        if (AgainstSphere(origin - a, direction, radius, out var t))
            (found, distance) = (true, MathF.Min(distance, t));
        if (AgainstSphere(origin - b, direction, radius, out t))
            (found, distance) = (true, MathF.Min(distance, t));
        var axis = b - a;
        var length = axis.Length();
        if (length <= 1e-6f)
            return found;
        axis /= length;
        var relative = origin - a;
        // Without their parts along the axis, the vectors leave a ray against a circle.
        var dPerp = direction - axis * Vector3.Dot(direction, axis);
        var oPerp = relative - axis * Vector3.Dot(relative, axis);
        var qa = dPerp.LengthSquared();
        var qb = Vector3.Dot(oPerp, dPerp);
        var qc = oPerp.LengthSquared() - radius * radius;
        var discriminant = qb * qb - qa * qc;
        if (qa > 1e-10f && discriminant >= 0f)
        {
            var tc = MathF.Max(0f, (-qb - MathF.Sqrt(discriminant)) / qa);
            var along = Vector3.Dot(relative + direction * tc, axis);
            // Beyond the segment's ends only the caps count.
            if (along >= 0f && along <= length && tc < distance)
                (found, distance) = (true, tc);
        }
        return found;
    }

    private static bool Miss(out float distance)
    {
        distance = 0f;
        return false;
    }
}
