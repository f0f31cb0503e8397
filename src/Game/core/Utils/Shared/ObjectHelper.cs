/*
 * Reads or changes the object passed in and keeps no state of its own. The transform setters read
 * the current vector, pass it through Change3 and write the whole vector back, returning the
 * transform for chaining. Easing takes its factor from MathHelper.ClampedEasedFactor, so vectors
 * and colours move at the same pace as EasedLerp on floats. Degree versions convert and call the
 * radian ones; random positions, signs and directions draw from GameRandom. The array centroids
 * forward to the list overloads, and Clamp3 to Clamp2.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Mathematics;
using Engine.Physics3D;
using Engine.Preferences;
using Engine.Randomness;
using Engine.Rendering;
using Engine.Scenes;
using Ostrel.Extensions;

namespace Shared.Utils;

/// <summary>
/// Small operations on scene objects, transforms, vectors, colours, rectangles, colliders, the camera and the
/// preference store, and three name helpers.
/// </summary>
public static class ObjectHelper
{
    private const string CLONE_SUFFIX = "(Clone)";
    private const float DEG_TO_RAD = 0.017453292f;
    private const float RAD_TO_DEG = 57.29578f;
    private const float FULL_TURN = 6.2831855f;

    public static string GetNameWithoutClone(this GameObject gameObject)
    {
        var name = gameObject.Name;
        // Cuts at the first suffix and drops whatever follows it, so both "Crate(Clone)(Clone)"
        // and "Crate(Clone) 2" become "Crate". The ordinal search matches exact characters,
        // whatever the culture.
        var index = name.IndexOf(CLONE_SUFFIX, StringComparison.Ordinal);
        return index < 0 ? name : name[..index];
    }

    public static void StripCloneFromName(this GameObject gameObject) => gameObject.Name = gameObject.GetNameWithoutClone();

    /// <summary>A random GUID in Base64 (24 characters, two padding), with "/" made "_" so it is safe in keys.</summary>
    public static string GetShortGuid() => Convert.ToBase64String(Guid.NewGuid().ToByteArray()).Replace('/', '_');

    /// <summary>
    /// LevelStart to level_start, HUDScreen to hud_screen. Lower-cases by the invariant culture, so analytics names
    /// do not depend on the machine's locale.
    /// </summary>
    public static string ToSnakeCase(this string str)
    {
        if (str.Length == 0)
            return string.Empty;
        var builder = new StringBuilder(str.Length + 4);
        for (var i = 0; i < str.Length - 1; i++)
        {
            var c = str[i];
            // A capital starts a word only when a lower-case letter follows. In HUDScreen, H, U
            // and D are each followed by a capital and get no underscore, while S is followed by c
            // and does.
            if (char.IsUpper(c) && char.IsLower(str[i + 1]))
                builder.Append('_');
            builder.Append(char.ToLower(c, CultureInfo.InvariantCulture));
        }
        // The last character has no successor to test, so it is added outside the loop and gets no
        // underscore: LevelA becomes levela. The trim then removes the underscore put before a
        // leading capital.
        builder.Append(char.ToLower(str[^1], CultureInfo.InvariantCulture));
        return builder.ToString().TrimStart('_');
    }

    /// <summary>
    /// Copies world-space values, so the two may have different parents; scale is left as it is.
    /// </summary>
    public static void CopyPositionAndRotationFrom(this Transform transform, Transform source)
    {
        transform.Position = source.Position;
        transform.Rotation = source.Rotation;
    }

    public static void ResetLocals(this Transform transform)
    {
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
    }

    /// <summary>
    /// An omitted axis keeps its present value; passing 0 sets it to 0. The same holds for the
    /// other setters built on Change3.
    /// </summary>
    public static Transform SetPosition(this Transform transform, float? x = null, float? y = null, float? z = null)
    {
        transform.Position = Change3(transform.Position, x, y, z);
        return transform;
    }

    public static Transform SetLocalPosition(this Transform transform, float? x = null, float? y = null, float? z = null)
    {
        transform.LocalPosition = Change3(transform.LocalPosition, x, y, z);
        return transform;
    }

    public static Transform SetLocalScale(this Transform transform, float? x = null, float? y = null, float? z = null)
    {
        transform.LocalScale = Change3(transform.LocalScale, x, y, z);
        return transform;
    }

    public static Transform SetEulerAngles(this Transform transform, float? x = null, float? y = null, float? z = null)
    {
        transform.EulerAngles = Change3(transform.EulerAngles, x, y, z);
        return transform;
    }

    public static Transform SetLocalEulerAngles(this Transform transform, float? x = null, float? y = null, float? z = null)
    {
        transform.LocalEulerAngles = Change3(transform.LocalEulerAngles, x, y, z);
        return transform;
    }

    /// <summary>Gives the object the target world scale under its parents, component by component.</summary>
    public static Transform SetLossyScale(this Transform transform, float? x = null, float? y = null, float? z = null)
    {
        var target = Change3(transform.LossyScale, x, y, z);
        // LossyScale must be read before this reset, which would otherwise destroy the axes to
        // keep. With a local scale of one, the next read yields the parents' scale alone: for a
        // target of 3 under parents scaled by 2, the local scale becomes 3 / 2 = 1.5.
        transform.LocalScale = Vector3.One;
        var parentScale = transform.LossyScale;
        transform.LocalScale = new Vector3(target.X / parentScale.X, target.Y / parentScale.Y, target.Z / parentScale.Z);
        return transform;
    }

    public static Transform SetLossyScale(this Transform transform, Vector3 scale) => transform.SetLossyScale(scale.X, scale.Y, scale.Z);

    /// <summary>Sets the layer on the object and its descendants that are active in the hierarchy.</summary>
    public static void AssignLayerToHierarchy(this GameObject gameObject, int layer)
    {
        // An inactive object ends the walk here: it keeps its layer and its children are not
        // visited. Called on an inactive root, the method changes nothing.
        if (!gameObject.ActiveInHierarchy)
            return;
        gameObject.Layer = layer;
        foreach (var child in gameObject.Transform.Children)
            child.GameObject.AssignLayerToHierarchy(layer);
    }

    public static Vector2 Change2(this Vector2 vector, float? x = null, float? y = null) => new(x ?? vector.X, y ?? vector.Y);

    public static Vector3 Change3(this Vector3 vector, float? x = null, float? y = null, float? z = null) =>
        new(x ?? vector.X, y ?? vector.Y, z ?? vector.Z);

    public static Vector4 Change4(this Vector4 vector, float? x = null, float? y = null, float? z = null, float? w = null) =>
        new(x ?? vector.X, y ?? vector.Y, z ?? vector.Z, w ?? vector.W);

    public static Color Change(this Color color, float? r = null, float? g = null, float? b = null, float? a = null) =>
        new(r ?? color.R, g ?? color.G, b ?? color.B, a ?? color.A);

    public static Color ChangeAlpha(this Color color, float a) => color with { A = a };

    /// <summary>
    /// Turns counter-clockwise where y points up: (1, 0) by a quarter turn gives (0, 1). The length
    /// is kept.
    /// </summary>
    public static Vector2 RotateRad(this Vector2 v, float angleRad)
    {
        var cos = MathF.Cos(angleRad);
        var sin = MathF.Sin(angleRad);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    public static Vector2 RotateDeg(this Vector2 v, float angleDeg) => v.RotateRad(angleDeg * DEG_TO_RAD);

    public static Vector2 CreateVector2AngleRad(float angleRad) => new(MathF.Cos(angleRad), MathF.Sin(angleRad));

    public static Vector2 CreateVector2AngleDeg(float angleDeg) => CreateVector2AngleRad(angleDeg * DEG_TO_RAD);

    /// <summary>
    /// Atan2 uses the signs of both components, so the result covers -pi to pi: (0, -1) gives -pi /
    /// 2, and (-1, 0) gives pi. The vector need not have unit length.
    /// </summary>
    public static float GetAngleRad(this Vector2 vector) => MathF.Atan2(vector.Y, vector.X);

    public static float GetAngleDeg(this Vector2 vector) => vector.GetAngleRad() * RAD_TO_DEG;

    /// <summary>
    /// The factor is limited to 0..1, so the result does not pass the target; a step of 0 stands
    /// for the current frame's time.
    /// </summary>
    public static Vector2 EasedLerpVector2(Vector2 current, Vector2 target, float percentPerSecond, float deltaTime = 0f) =>
        current + (target - current) * MathHelper.ClampedEasedFactor(percentPerSecond, deltaTime);

    public static Vector3 EasedLerpVector3(Vector3 current, Vector3 target, float percentPerSecond, float deltaTime = 0f) =>
        current + (target - current) * MathHelper.ClampedEasedFactor(percentPerSecond, deltaTime);

    public static Vector4 EasedLerpVector4(Vector4 current, Vector4 target, float percentPerSecond, float deltaTime = 0f) =>
        current + (target - current) * MathHelper.ClampedEasedFactor(percentPerSecond, deltaTime);

    public static Color EasedLerpColor(Color current, Color target, float percentPerSecond, float deltaTime = 0f)
    {
        var f = MathHelper.ClampedEasedFactor(percentPerSecond, deltaTime);
        return new Color(current.R + (target.R - current.R) * f, current.G + (target.G - current.G) * f,
            current.B + (target.B - current.B) * f, current.A + (target.A - current.A) * f);
    }

    /// <summary>
    /// The plain mean of the points. The list must hold at least one, since the sum is divided by
    /// the count.
    /// </summary>
    public static Vector2 CalculateCentroid(this IReadOnlyList<Vector2> points)
    {
        var sum = Vector2.Zero;
        for (var i = 0; i < points.Count; i++)
            sum += points[i];
        return sum / points.Count;
    }

    public static Vector3 CalculateCentroid(this IReadOnlyList<Vector3> points)
    {
        var sum = Vector3.Zero;
        for (var i = 0; i < points.Count; i++)
            sum += points[i];
        return sum / points.Count;
    }

    public static Vector4 CalculateCentroid(this IReadOnlyList<Vector4> points)
    {
        var sum = Vector4.Zero;
        for (var i = 0; i < points.Count; i++)
            sum += points[i];
        return sum / points.Count;
    }

    /// <summary>
    /// The cast selects the list overload; without it the call would bind to this array version
    /// again and recurse without end.
    /// </summary>
    public static Vector2 CalculateCentroid(this Vector2[] points) => ((IReadOnlyList<Vector2>)points).CalculateCentroid();

    public static Vector3 CalculateCentroid(this Vector3[] points) => ((IReadOnlyList<Vector3>)points).CalculateCentroid();

    public static Vector4 CalculateCentroid(this Vector4[] points) => ((IReadOnlyList<Vector4>)points).CalculateCentroid();

    public static Vector2 RandomPosition(this Rect rect, float extendDistance = 0f)
    {
        var x = GameRandom.Range(rect.XMin - extendDistance, rect.XMax + extendDistance);
        var y = GameRandom.Range(rect.YMin - extendDistance, rect.YMax + extendDistance);
        return new Vector2(x, y);
    }

    public static Rect RandomSubRect(this Rect rect, float width, float height)
    {
        // The size is capped to the rectangle, then a centre is drawn that keeps the result
        // inside. For x from 0 to 10 and a width of 4, the centre falls between 2 and 8; a width
        // of 20 becomes 10 and the centre can only be 5.
        var w = MathF.Min(rect.Width, width);
        var h = MathF.Min(rect.Height, height);
        var x = GameRandom.Range(rect.XMin + w / 2f, rect.XMax - w / 2f);
        var y = GameRandom.Range(rect.YMin + h / 2f, rect.YMax - h / 2f);
        return new Rect(x - w / 2f, y - h / 2f, w, h);
    }

    public static Vector2 Clamp2(this Rect rect, Vector2 position, float extendDistance = 0f) =>
        position.ClampX(rect.XMin - extendDistance, rect.XMax + extendDistance)
            .ClampY(rect.YMin - extendDistance, rect.YMax + extendDistance);

    public static Vector3 Clamp3(this Rect rect, Vector3 position, float extendDistance = 0f)
    {
        var clamped = rect.Clamp2(new Vector2(position.X, position.Y), extendDistance);
        return new Vector3(clamped.X, clamped.Y, position.Z);
    }

    public static Rect Extend(this Rect rect, float extendDistance) =>
        Rect.MinMax(rect.XMin - extendDistance, rect.YMin - extendDistance, rect.XMax + extendDistance, rect.YMax + extendDistance);

    /// <summary>Strictly inside the rectangle shrunk by <paramref name="extendDistance"/> on every side.</summary>
    public static bool Contains(this Rect rect, Vector2 position, float extendDistance) =>
        rect.XMin + extendDistance < position.X && position.X < rect.XMax - extendDistance &&
        rect.YMin + extendDistance < position.Y && position.Y < rect.YMax - extendDistance;

    /// <summary>
    /// The corners go round the edge from (XMin, YMin), so neighbours in the array share a side.
    /// </summary>
    public static Vector2[] GetCornerPoints(this Rect rect) =>
    [
        new(rect.XMin, rect.YMin), new(rect.XMax, rect.YMin), new(rect.XMax, rect.YMax), new(rect.XMin, rect.YMax),
    ];

    /// <summary>
    /// Tests one bit: mask 5 has bits 0 and 2, so layer 2 gives 5 &amp; 4 = 4 and true. Masking
    /// with 31 keeps the shift within an int, so layer 32 tests the same bit as layer 0.
    /// </summary>
    public static bool ContainsLayer(this int mask, int layer) => (mask & (1 << (layer & 31))) != 0;

    /// <summary>Whether the integer stored under <paramref name="key"/> is 1; a missing key reads <paramref name="defaultValue"/>.</summary>
    public static bool GetPrefBool(this IPreferences preferences, string key, bool defaultValue = false) =>
        preferences.GetInt(key, defaultValue ? 1 : 0) == 1;

    /// <summary>Stores 1 or 0; the store writes it on its own schedule.</summary>
    public static void SetPrefBool(this IPreferences preferences, string key, bool value) => preferences.SetInt(key, value ? 1 : 0);

    /// <summary>The box around every collider's bounds; an empty array is a bug and fails out of range.</summary>
    public static Bounds CombineColliderBounds(this Collider3D[] colliders)
    {
        var bounds = colliders[0].Bounds;
        // Starts from the first collider's box instead of an empty one, which would wrongly pull
        // the origin into the result.
        var min = bounds.Min;
        var max = bounds.Max;
        for (var i = 1; i < colliders.Length; i++)
        {
            bounds = colliders[i].Bounds;
            min = Vector3.Min(min, bounds.Min);
            max = Vector3.Max(max, bounds.Max);
        }
        return new Bounds(min, max);
    }

    /// <summary>The centres of the two end spheres and the radius of a capsule controller standing at <paramref name="origin"/>.</summary>
    public static void GetCapsuleCastData(this CapsuleCollider3D controller, Vector3 origin, out Vector3 point1, out Vector3 point2,
        out float radius)
    {
        var scale = controller.Transform.LossyScale;
        radius = controller.Radius * scale.X;
        // What remains after taking off a radius at each end is the distance between the sphere
        // centres. Height 2 and radius 0.5 at scale 1 leave 1, so the points lie 0.5 below and
        // above the centre.
        var height = controller.Height * scale.Y - 2f * radius;
        var center = origin + controller.Center * scale;
        // The axis is world up; the transform's rotation is not applied.
        point1 = center - Vector3.UnitY * (height / 2f);
        point2 = point1 + Vector3.UnitY * height;
    }

    /// <summary>The width and height a perspective camera sees at <paramref name="distance"/>; an aspect of 0 takes the camera's.</summary>
    public static Vector2 CalculateViewportWorldSizeAtDistance(this Camera camera, float distance, float aspectRatio = 0f)
    {
        // Half the field of view spans half the height, hence the halved angle and the factor 2:
        // 90 degrees at distance 10 gives 2 * 10 * tan 45 = 20. The field of view is treated as
        // vertical, and width follows from the aspect.
        var height = 2f * distance * MathF.Tan(camera.FieldOfView * 0.5f * DEG_TO_RAD);
        return new Vector2((aspectRatio == 0f ? camera.Aspect : aspectRatio) * height, height);
    }

    public static Vector2 RandomOnUnitCircle()
    {
        var angle = GameRandom.Range(0f, FULL_TURN);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    public static int RandomSign() => GameRandom.Value < 0.5f ? -1 : 1;

    public static bool RandomBool() => GameRandom.Value < 0.5f;
}
