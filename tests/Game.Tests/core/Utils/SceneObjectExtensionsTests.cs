/*
 * Checks the extension helpers that change transforms, anchored rects, cameras, child lists,
 * active flags and timeline playback. The table tests pair a named action with an expected vector;
 * each theory builds a fresh object from a fixed start value, runs the action and compares, so
 * rows share no state. The remaining tests play short scenarios. Those that need a runtime or
 * passing frames create a HeadlessHost before their objects and move time on with Step, while the
 * pure transform tests go through NewTransform and run without a host.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Ostrel.Extensions;

namespace Game.Tests.core.Utils;

public class SceneObjectExtensionsTests
{
    /// <summary>
    /// The scale is nullable because a plain default would be a zero vector; null therefore becomes
    /// a scale of one, while an omitted position can stay at zero. The null second constructor
    /// argument goes with tests that create no HeadlessHost.
    /// </summary>
    private static Transform NewTransform(Vector3 localPosition = default, Vector3? localScale = null)
    {
        var t = new GameObject("t", null).Transform;
        t.LocalPosition = localPosition;
        t.LocalScale = localScale ?? Vector3.One;
        return t;
    }

    /// <summary>
    /// Rows start from (5, 6, 7), so an axis that the helper must leave alone shows its old value
    /// in the expected vector. SetXZ with a vector drops the given Y of 100 and keeps 6. ClampY(0,
    /// 1) lowers 6 to 1, and ClampX(6, 8) lifts 5 to 6. SnapPosition(5) goes to the nearest
    /// multiple of 5: 6 / 5 = 1.2 and 7 / 5 = 1.4 both round to 1, giving 5.
    /// </summary>
    public static TheoryData<string, Action<Transform>, Vector3> PositionCases => new()
    {
        { "SetLocalXZ", t => t.SetLocalXZ(1, 3), new Vector3(1, 6, 3) },
        { "SetX", t => t.SetX(9), new Vector3(9, 6, 7) },
        { "SetYZ", t => t.SetYZ(0, 0), new Vector3(5, 0, 0) },
        { "SetXZ vector", t => t.SetXZ(new Vector3(1, 100, 2)), new Vector3(1, 6, 2) },
        { "TranslateXZ", t => t.TranslateXZ(1, -1), new Vector3(6, 6, 6) },
        { "OffsetY", t => t.OffsetY(4), new Vector3(5, 10, 7) },
        { "ClampY", t => t.ClampY(0, 1), new Vector3(5, 1, 7) },
        { "ClampX", t => t.ClampX(6, 8), new Vector3(6, 6, 7) },
        { "SnapPosition", t => t.SnapPosition(5), new Vector3(5, 5, 5) },
        { "ResetLocalPosition", t => t.ResetLocalPosition(), Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(PositionCases))]
    public void Position_setters_table(string name, Action<Transform> apply, Vector3 expected)
    {
        var t = NewTransform(new Vector3(5, 6, 7));
        apply(t);
        // The comparison is exact, so table values must be ones that floats hold without rounding.
        // The message carries the row name and the actual vector, which a bare failure would not
        // show.
        Assert.True(expected == t.LocalPosition, $"{name}: {t.LocalPosition}");
    }

    /// <summary>
    /// Rows start from scale (1, 2, 3). The three sizes differ, so a helper that mixed up two axes
    /// would fail. FlipPositive is run after FlipXYZ because on the positive start value it would
    /// have nothing to change.
    /// </summary>
    public static TheoryData<string, Action<Transform>, Vector3> ScaleCases => new()
    {
        { "FlipXYZ", t => t.FlipXYZ(), new Vector3(-1, -2, -3) },
        { "FlipX", t => t.FlipX(), new Vector3(-1, 2, 3) },
        { "FlipYZ", t => t.FlipYZ(), new Vector3(1, -2, -3) },
        { "FlipXYZ then FlipPositive", t => { t.FlipXYZ(); t.FlipPositive(); }, new Vector3(1, 2, 3) },
        { "SetScaleXZ", t => t.SetScaleXZ(0, 0), new Vector3(0, 2, 0) },
        { "ResetScale", t => t.ResetScale(), Vector3.One },
    };

    [Theory]
    [MemberData(nameof(ScaleCases))]
    public void Scale_setters_table(string name, Action<Transform> apply, Vector3 expected)
    {
        var t = NewTransform(localScale: new Vector3(1, 2, 3));
        apply(t);
        Assert.True(expected == t.LocalScale, $"{name}: {t.LocalScale}");
    }

    /// <summary>
    /// Rows start from the anchored position (10, 20): the Set helpers replace one axis, the Offset
    /// helpers add to it, as in 10 - 4 = 6.
    /// </summary>
    public static TheoryData<string, Action<RectTransform>, Vector2> AnchoredCases => new()
    {
        { "SetPositionX", r => r.SetPositionX(7), new Vector2(7, 20) },
        { "SetPositionY", r => r.SetPositionY(-1), new Vector2(10, -1) },
        { "OffsetPositionX", r => r.OffsetPositionX(-4), new Vector2(6, 20) },
        { "OffsetPositionY", r => r.OffsetPositionY(5), new Vector2(10, 25) },
    };

    [Theory]
    [MemberData(nameof(AnchoredCases))]
    public void Anchored_position_setters_table(string name, Action<RectTransform> apply, Vector2 expected)
    {
        using var host = new HeadlessHost();
        var rect = new GameObject(name).AddComponent<RectTransform>();
        rect.AnchoredPosition = new Vector2(10, 20);
        apply(rect);
        Assert.Equal(expected, rect.AnchoredPosition);
    }

    [Fact]
    public void Camera_sizes_follow_the_viewport_aspect()
    {
        using var host = new HeadlessHost();
        RenderWorld.Of(host.Runtime).ViewportSize = new Vector2(800, 400);
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 3f;
        camera.FieldOfView = 90f;
        // OrthographicSize is half the visible height, so 3 gives a height of 6, and the 800 by
        // 400 viewport doubles that to a width of 12.
        Assert.Equal(new Vector2(12, 6), camera.Size());
        // The height at a distance is 2 * distance * tan(fov / 2): with 90 degrees at distance 2
        // that is 2 * 2 * 1 = 4, and the aspect of 2 makes the width 8. The tangent is not exact
        // in floats, hence the comparison to four decimals.
        var seen = camera.SizeByDistance(2f);
        Assert.Equal(4f, seen.Y, 4);
        Assert.Equal(8f, seen.X, 4);
    }

    [Fact]
    public void SetRotationX_replaces_the_whole_world_rotation()
    {
        var parent = NewTransform();
        parent.Rotation = Rotations.Euler(0, 45, 0);
        var t = NewTransform();
        t.SetParent(parent);
        t.Rotate(Vector3.UnitY, 60f);
        // Both the parent's turn of 45 degrees and the child's own turn of 60 around Y must be
        // gone afterwards: the world rotation becomes 30 degrees around X alone, whatever it was
        // before.
        t.SetRotationX(30f);
        // A dot product near 1 means that two unit quaternions match within rounding. The opposite
        // sign describes the same rotation but would fail here.
        Assert.True(Quaternion.Dot(Rotations.Euler(30, 0, 0), t.Rotation) > 0.99999f);
    }

    [Fact]
    public void ResetLocal_restores_the_local_pose_under_a_moved_parent()
    {
        var parent = NewTransform(new Vector3(1, 2, 3));
        var t = NewTransform(new Vector3(4, 4, 4), new Vector3(2));
        t.SetParent(parent, false);
        t.LocalRotation = Rotations.Euler(0, 90, 0);
        t.ResetLocal();
        Assert.Equal((Vector3.Zero, Quaternion.Identity, Vector3.One), (t.LocalPosition, t.LocalRotation, t.LocalScale));
        // With its local pose cleared, the child sits exactly on its parent, so its world position
        // is the parent's (1, 2, 3).
        Assert.Equal(new Vector3(1, 2, 3), t.Position);
        t.ResetLocalRotation();
        // Reset works on the world position, unlike ResetLocal: the child moves from (1, 2, 3) to
        // the world origin although its parent stays where it is.
        t.Reset();
        Assert.Equal(Vector3.Zero, t.Position);
    }

    [Fact]
    public void ShuffleChild_swaps_two_children_and_their_positions()
    {
        var parent = NewTransform();
        var a = NewTransform(new Vector3(1, 0, 0));
        var b = NewTransform(new Vector3(2, 0, 0));
        a.SetParent(parent);
        b.SetParent(parent);
        // With two children the result is fixed, a swap, so it can be asserted without seeding the
        // random source. The positions move along with the order: b takes slot 0 and x = 1, a
        // takes slot 1 and x = 2.
        parent.ShuffleChild();
        Assert.Equal([b, a], parent.Children);
        Assert.Equal((new Vector3(2, 0, 0), new Vector3(1, 0, 0)), (a.Position, b.Position));

        // A single child has no partner to swap with and must keep its place.
        var lone = NewTransform();
        var only = NewTransform(new Vector3(3, 0, 0));
        only.SetParent(lone);
        lone.ShuffleChild();
        Assert.Equal(new Vector3(3, 0, 0), only.Position);
    }

    [Fact]
    public void ShuffleChild_of_many_keeps_each_child_at_its_slot_position()
    {
        var parent = NewTransform();
        for (var i = 0; i < 5; i++)
            NewTransform(new Vector3(i, 0, 0)).SetParent(parent);
        // The new order is random and is not asserted. What must hold for any order is that slot i
        // still lies at x = i, and that the five children are all still there, with none listed
        // twice.
        parent.ShuffleChild();
        for (var i = 0; i < 5; i++)
            Assert.Equal(new Vector3(i, 0, 0), parent.GetChild(i).Position);
        Assert.Equal(5, parent.Children.Distinct().Count());
    }

    [Fact]
    public void Hierarchy_helpers()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root") { Layer = 5 };
        var child = root.Transform.CreateChild("child");
        Assert.Equal((5, root.Transform), (child.Layer, child.Transform.Parent));
        var grandChild = child.Transform.CreateChild("leaf");
        // The leaf is made inactive before the layer change to show that SetHierarchyLayer also
        // reaches inactive objects, two levels down.
        grandChild.SetActive(false);
        root.Transform.SetHierarchyLayer(7);
        Assert.Equal(7, grandChild.Layer);
        // GetChildren lists direct children only; the leaf below is left out.
        Assert.Equal([child.Transform], root.Transform.GetChildren());
        root.Transform.DestroyChildren();
        // The child count is read after a frame has run, not straight after DestroyChildren.
        host.Step();
        Assert.Equal(0, root.Transform.ChildCount);
    }

    [Fact]
    public void SetActive_skips_nulls_and_NotNull_fails_at_them()
    {
        var a = new GameObject("a", null);
        var b = new GameObject("b", null);
        // The null stands between two objects, so b going inactive proves that the loop carries on
        // past it.
        BehaviourExtensions.SetActive(false, a, null, b);
        Assert.False(a.ActiveSelf || b.ActiveSelf);

        a.SetActive(true);
        b.SetActive(true);
        Assert.Throws<NullReferenceException>(() => BehaviourExtensions.SetActiveNotNull(false, a, null!, b));
        // Objects are handled in argument order and nothing is rolled back: a was already switched
        // off when the null threw, and b was never reached.
        Assert.Equal((false, true), (a.ActiveSelf, b.ActiveSelf));
    }

    [Fact]
    public void PlayAsync_without_an_asset_completes_at_once()
    {
        using var host = new HeadlessHost();
        var director = new GameObject("cutscene").AddComponent<PlayableDirector>();
        // Without an asset there is nothing to wait for, so the task comes back already completed
        // and no graph is started.
        Assert.True(director.PlayAsync(isIgnoreLoops: false).IsCompletedSuccessfully);
        Assert.False(director.IsGraphValid);
        // An extension method can be called on null; a missing director also yields a completed
        // task, even with an asset given.
        Assert.True(((PlayableDirector?)null).PlayAsync(new TimelineAsset(), true).IsCompletedSuccessfully);
    }

    /// <summary>
    /// Four frames of 0.25 s add up to the duration of 1.0 s. The task must still be pending after
    /// three frames (0.75 s) and done after the fourth. With ignoreLoops false, even a looping or
    /// held timeline counts as finished after one pass.
    /// </summary>
    [Theory]
    [InlineData(DirectorWrapMode.None, false, 4)]
    [InlineData(DirectorWrapMode.None, true, 4)]
    [InlineData(DirectorWrapMode.Hold, false, 4)]
    [InlineData(DirectorWrapMode.Loop, false, 4)]
    public void PlayAsync_completes_once_the_timeline_has_played_through(DirectorWrapMode wrapMode, bool ignoreLoops, int frames)
    {
        using var host = new HeadlessHost(frameDelta: 0.25f);
        var director = new GameObject("cutscene").AddComponent<PlayableDirector>();
        director.WrapMode = wrapMode;
        var task = director.PlayAsync(new TimelineAsset { Duration = 1.0 }, ignoreLoops);
        host.Step(frames - 1);
        Assert.False(task.IsCompleted);
        host.Step();
        Assert.True(task.IsCompletedSuccessfully);
    }

    [Fact]
    public void PlayAsync_ignoring_loops_waits_for_a_held_timeline_to_stop()
    {
        using var host = new HeadlessHost(frameDelta: 0.25f);
        var director = new GameObject("cutscene").AddComponent<PlayableDirector>();
        director.WrapMode = DirectorWrapMode.Hold;
        var task = director.PlayAsync(new TimelineAsset { Duration = 1.0 }, isIgnoreLoops: true);
        // Twenty frames are 5 s, five times the duration, yet a held timeline keeps the task
        // pending when loops are ignored. Only Stop, followed by a frame that notices it,
        // completes the task.
        host.Step(20);
        Assert.False(task.IsCompleted);
        director.Stop();
        host.Step();
        Assert.True(task.IsCompletedSuccessfully);
    }
}
