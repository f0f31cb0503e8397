/*
 * Gives transforms one-call edits of position, rotation and scale and of their child lists, so
 * callers need not read a vector, change one axis and write it back. The single-axis and two-axis
 * setters pass named components to a shared setter, the Translate and Offset families end in
 * TranslateXYZ, and the axis flips end in Flip. Clamping and snapping compute with the pure vector
 * operations and store the result. Nothing is remembered between calls, since the state lives in
 * the transform itself. Scale is handled as local scale throughout, and the RectTransform methods
 * work on the anchored position.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI;
using Shared.Utils;

namespace Ostrel.Extensions;

/// <summary>Placement, hierarchy and child operations on transforms; world position unless the name says Local.</summary>
public static class TransformExtensions
{
    public static void SetActive(this Transform transform, bool isActive) => transform.GameObject.SetActive(isActive);

    /// <summary>Sets the layer on the object and every descendant, active or not, each before its children.</summary>
    public static void SetHierarchyLayer(this Transform transform, int layer)
    {
        transform.GameObject.Layer = layer;
        // Recursion goes as deep as the hierarchy below this object, and each level handles its
        // own direct children.
        for (var i = 0; i < transform.ChildCount; i++)
            transform.GetChild(i).SetHierarchyLayer(layer);
    }

    /// <summary>The children by sibling index, the count read afresh at every step.</summary>
    public static IEnumerable<Transform> GetChildren(this Transform transform)
    {
        // Runs lazily by index, so the child list should stay unchanged during enumeration: if
        // child 0 is detached while it is being visited, the old child 1 becomes child 0 and the
        // next step reads index 1, passing it over.
        for (var i = 0; i < transform.ChildCount; i++)
            yield return transform.GetChild(i);
    }

    public static GameObject CreateChild(this Transform transform, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(transform);
        // Comes after SetParent because local values are relative to the parent: the child ends at
        // the parent's position and rotation with local scale one, whatever placement parenting
        // gave it.
        child.Transform.ResetLocal();
        // Read once, at creation; SetHierarchyLayer is the way to change parent and children
        // together afterwards.
        child.Layer = transform.GameObject.Layer;
        return child;
    }

    public static void DestroyChildren(this Transform transform)
    {
        for (var i = 0; i < transform.ChildCount; i++)
            EngineObject.Destroy(transform.GetChild(i).GameObject);
    }

    /// <summary>
    /// Copies values relative to each transform's own parent, so the two coincide in the world only
    /// if their parents are placed alike. Parent, sibling index and children stay as they are.
    /// </summary>
    public static void CopyLocal(this Transform transform, Transform from)
    {
        transform.LocalPosition = from.LocalPosition;
        transform.LocalRotation = from.LocalRotation;
        transform.LocalScale = from.LocalScale;
    }

    /// <summary>
    /// The false argument keeps the local values instead of the world placement, so the object
    /// shifts in the world to sit under the new parent as it sat under the old one.
    /// </summary>
    public static void SetParentMaintainLocal(this Transform t, Transform? parent) => t.SetParent(parent, false);

    /// <summary>
    /// The children trade places at random: a derangement from <see cref="ShuffleListExtensions.ShuffleUnsafe{T}"/>
    /// applied as swaps of sibling index and world position.
    /// </summary>
    public static void ShuffleChild(this Transform parentTransform)
    {
        // A lone child has no other place to go, so no derangement exists for it.
        if (parentTransform.ChildCount < 2)
            return;
        // The order is settled before the first move, because the loop below rearranges the very
        // child list that GetChildren reads.
        var order = parentTransform.GetChildren().ShuffleUnsafe(_ => true);
        for (var i = 0; i < order.Count; i++)
        {
            var target = order[i];
            var current = parentTransform.GetChild(i);
            // An earlier swap may already have put this child in place. With A, B, C, D and the
            // order B, A, D, C, step 0 swaps A and B, so step 1 finds A where it belongs.
            if (target == current)
                continue;
            // Must be read before the target moves. Slots below i are already final, so the target
            // sits after i, and moving it to i only shifts those in between; putting current at
            // the saved index shifts them back and completes a clean swap.
            var targetIndex = target.GetSiblingIndex();
            target.SetSiblingIndex(i);
            current.SetSiblingIndex(targetIndex);
            (target.Position, current.Position) = (current.Position, target.Position);
        }
    }

    /// <summary>
    /// The argument name selects the overload with optional components; the Vector3 overload calls
    /// its parameter position and cannot match. The other axis setters rely on the same naming.
    /// </summary>
    public static void SetX(this Transform transform, float x) => transform.SetPosition(x: x);

    public static void SetY(this Transform transform, float y) => transform.SetPosition(y: y);

    public static void SetZ(this Transform transform, float z) => transform.SetPosition(z: z);

    public static void SetXY(this Transform transform, float x, float y) => transform.SetPosition(x: x, y: y);

    public static void SetXZ(this Transform transform, float x, float z) => transform.SetPosition(x: x, z: z);

    public static void SetYZ(this Transform transform, float y, float z) => transform.SetPosition(y: y, z: z);

    /// <summary>
    /// Replaces the whole position, so nothing has to be read first.
    /// </summary>
    public static void SetXYZ(this Transform transform, float x, float y, float z) => transform.Position = new Vector3(x, y, z);

    public static void SetPosition(this Transform transform, Vector3 position) => transform.Position = position;

    /// <summary>
    /// Takes X and Z from the vector and ignores its Y, which suits moving over the ground plane to
    /// a point at another height.
    /// </summary>
    public static void SetXZ(this Transform transform, Vector3 vector) => transform.SetXZ(vector.X, vector.Z);

    public static void TranslateX(this Transform transform, float x) => transform.TranslateXYZ(x, 0f, 0f);

    public static void TranslateY(this Transform transform, float y) => transform.TranslateXYZ(0f, y, 0f);

    public static void TranslateZ(this Transform transform, float z) => transform.TranslateXYZ(0f, 0f, z);

    public static void TranslateXY(this Transform transform, float x, float y) => transform.TranslateXYZ(x, y, 0f);

    public static void TranslateXZ(this Transform transform, float x, float z) => transform.TranslateXYZ(x, 0f, z);

    public static void TranslateYZ(this Transform transform, float y, float z) => transform.TranslateXYZ(0f, y, z);

    /// <summary>
    /// Adds along the world axes, whatever the object's own rotation. Each call is relative to the
    /// current position, so two calls with x = 2 move it by 4.
    /// </summary>
    public static void TranslateXYZ(this Transform transform, float x, float y, float z) => transform.Position += new Vector3(x, y, z);

    /// <summary>
    /// The Offset methods are second names for the Translate methods and give identical results; a
    /// change to TranslateXYZ reaches both families.
    /// </summary>
    public static void OffsetX(this Transform transform, float x) => transform.TranslateX(x);

    public static void OffsetY(this Transform transform, float y) => transform.TranslateY(y);

    public static void OffsetZ(this Transform transform, float z) => transform.TranslateZ(z);

    public static void OffsetXY(this Transform transform, float x, float y) => transform.TranslateXY(x, y);

    public static void OffsetXZ(this Transform transform, float x, float z) => transform.TranslateXZ(x, z);

    public static void OffsetYZ(this Transform transform, float y, float z) => transform.TranslateYZ(y, z);

    public static void SetLocalX(this Transform transform, float x) => transform.SetLocalPosition(x: x);

    public static void SetLocalY(this Transform transform, float y) => transform.SetLocalPosition(y: y);

    public static void SetLocalZ(this Transform transform, float z) => transform.SetLocalPosition(z: z);

    public static void SetLocalXY(this Transform transform, float x, float y) => transform.SetLocalPosition(x: x, y: y);

    public static void SetLocalXZ(this Transform transform, float x, float z) => transform.SetLocalPosition(x: x, z: z);

    public static void SetLocalYZ(this Transform transform, float y, float z) => transform.SetLocalPosition(y: y, z: z);

    /// <summary>
    /// Relative to the parent, unlike SetXYZ, which writes the world position.
    /// </summary>
    public static void SetLocalXYZ(this Transform transform, float x, float y, float z) => transform.LocalPosition = new Vector3(x, y, z);

    public static void SetLocalPosition(this Transform transform, Vector3 vector) => transform.LocalPosition = vector;

    public static void SetScaleX(this Transform transform, float x) => transform.SetLocalScale(x: x);

    public static void SetScaleY(this Transform transform, float y) => transform.SetLocalScale(y: y);

    public static void SetScaleZ(this Transform transform, float z) => transform.SetLocalScale(z: z);

    public static void SetScaleXY(this Transform transform, float x, float y) => transform.SetLocalScale(x: x, y: y);

    public static void SetScaleXZ(this Transform transform, float x, float z) => transform.SetLocalScale(x: x, z: z);

    public static void SetScaleYZ(this Transform transform, float y, float z) => transform.SetLocalScale(y: y, z: z);

    /// <summary>
    /// Sets local scale, so a scaled parent still multiplies the size seen in the world.
    /// </summary>
    public static void SetScaleXYZ(this Transform transform, float x, float y, float z) => transform.LocalScale = new Vector3(x, y, z);

    /// <summary>
    /// Mirrors by negating the local X scale: (2, 3, 1) becomes (-2, 3, 1), and a second call
    /// restores it.
    /// </summary>
    public static void FlipX(this Transform transform) => transform.Flip(new Vector3(-1f, 1f, 1f));

    public static void FlipY(this Transform transform) => transform.Flip(new Vector3(1f, -1f, 1f));

    public static void FlipZ(this Transform transform) => transform.Flip(new Vector3(1f, 1f, -1f));

    public static void FlipXY(this Transform transform) => transform.Flip(new Vector3(-1f, -1f, 1f));

    public static void FlipXZ(this Transform transform) => transform.Flip(new Vector3(-1f, 1f, -1f));

    public static void FlipYZ(this Transform transform) => transform.Flip(new Vector3(1f, -1f, -1f));

    /// <summary>
    /// The one-argument constructor fills all three components with -1.
    /// </summary>
    public static void FlipXYZ(this Transform transform) => transform.Flip(new Vector3(-1f));

    /// <summary>
    /// Undoes flips on every axis while keeping the sizes: (-2, 3, -1) becomes (2, 3, 1).
    /// </summary>
    public static void FlipPositive(this Transform transform) => transform.LocalScale = Vector3.Abs(transform.LocalScale);

    /// <summary>
    /// Turns on from the current rotation, so calls add up, whereas SetRotationX replaces the
    /// rotation.
    /// </summary>
    public static void RotateAroundX(this Transform transform, float angle) => transform.Rotate(Vector3.UnitX, angle);

    public static void RotateAroundY(this Transform transform, float angle) => transform.Rotate(Vector3.UnitY, angle);

    public static void RotateAroundZ(this Transform transform, float angle) => transform.Rotate(Vector3.UnitZ, angle);

    /// <summary>
    /// Replaces the whole rotation: the angles around the other two axes become zero rather than
    /// keeping their values. The same holds for the other single-axis rotation setters.
    /// </summary>
    public static void SetRotationX(this Transform transform, float angle) => transform.Rotation = Rotations.Euler(angle, 0f, 0f);

    public static void SetRotationY(this Transform transform, float angle) => transform.Rotation = Rotations.Euler(0f, angle, 0f);

    public static void SetRotationZ(this Transform transform, float angle) => transform.Rotation = Rotations.Euler(0f, 0f, angle);

    public static void SetLocalRotationX(this Transform transform, float angle) => transform.LocalRotation = Rotations.Euler(angle, 0f, 0f);

    public static void SetLocalRotationY(this Transform transform, float angle) => transform.LocalRotation = Rotations.Euler(0f, angle, 0f);

    public static void SetLocalRotationZ(this Transform transform, float angle) => transform.LocalRotation = Rotations.Euler(0f, 0f, angle);

    public static void ResetPosition(this Transform transform) => transform.Position = Vector3.Zero;

    public static void ResetLocalPosition(this Transform transform) => transform.LocalPosition = Vector3.Zero;

    public static void ResetScale(this Transform transform) => transform.LocalScale = Vector3.One;

    public static void ResetRotation(this Transform transform) => transform.Rotation = Quaternion.Identity;

    public static void ResetLocalRotation(this Transform transform) => transform.LocalRotation = Quaternion.Identity;

    /// <summary>
    /// Position and rotation are reset in the world but scale only locally, so under a parent
    /// scaled by 2 the object still appears at double size.
    /// </summary>
    public static void Reset(this Transform transform)
    {
        transform.ResetRotation();
        transform.ResetPosition();
        transform.ResetScale();
    }

    /// <summary>
    /// Aligns the object with its parent; CreateChild depends on this to place a new child.
    /// </summary>
    public static void ResetLocal(this Transform transform)
    {
        transform.ResetLocalRotation();
        transform.ResetLocalPosition();
        transform.ResetScale();
    }

    /// <summary>
    /// Reads the world position, clamps X alone and writes it back; both bounds are allowed values.
    /// </summary>
    public static void ClampX(this Transform transform, float min, float max) => transform.Position = transform.Position.ClampX(min, max);

    public static void ClampY(this Transform transform, float min, float max) => transform.Position = transform.Position.ClampY(min, max);

    /// <summary>
    /// Snaps the three world axes independently, each with the same step.
    /// </summary>
    public static void SnapPosition(this Transform transform, float snapValue) => transform.Position = transform.Position.SnapValue(snapValue);

    /// <summary>
    /// Works on the anchored position, not the world position that SetX changes, and writes Y back
    /// as it was.
    /// </summary>
    public static void SetPositionX(this RectTransform rect, float x) => rect.AnchoredPosition = rect.AnchoredPosition with { X = x };

    public static void SetPositionY(this RectTransform rect, float y) => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };

    public static void OffsetPositionX(this RectTransform rect, float x) => rect.AnchoredPosition += new Vector2(x, 0f);

    public static void OffsetPositionY(this RectTransform rect, float y) => rect.AnchoredPosition += new Vector2(0f, y);

    /// <summary>
    /// Multiplies component by component, so 1 keeps an axis, -1 mirrors it, and a zero scale stays
    /// zero.
    /// </summary>
    private static void Flip(this Transform transform, Vector3 signs) => transform.LocalScale *= signs;
}
