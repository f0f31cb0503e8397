/*
 * Checks a mixed set of helpers: text and names, transforms, rectangles, easing, random draws,
 * preferences and collider or camera geometry. Most tests compare against values worked out by
 * hand, while the easing test uses the scalar MathHelper.EasedLerp as its reference. A
 * HeadlessHost is created where scene objects with colliders, a camera or a hierarchy are
 * involved. GameRandom is seeded before the rectangle draws so that they repeat.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics3D;
using Engine.Preferences;
using Engine.Randomness;
using Engine.Rendering;
using Engine.Scenes;
using Shared.Utils;

namespace Game.Tests.core.Utils;

public class ObjectHelperTests
{
    /// <summary>
    /// A run of capitals stays one word up to the capital that starts a lower-case part, so
    /// HUDScreen splits before "Screen". A digit opens no new word, and a leading underscore is
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData("LevelStart", "level_start")]
    [InlineData("HUDScreen", "hud_screen")]
    [InlineData("Level2Start", "level2_start")]
    [InlineData("ABC", "abc")]
    [InlineData("_Shop", "shop")]
    [InlineData("MapScreen", "map_screen")]
    [InlineData("Q", "q")]
    [InlineData("", "")]
    public void ToSnakeCase_table(string input, string expected) => Assert.Equal(expected, input.ToSnakeCase());

    [Fact]
    public void ToSnakeCase_ignores_the_machine_locale()
    {
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("tr-TR");
            Assert.Equal("interstitial_idle", "InterstitialIdle".ToSnakeCase());
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// Everything from the first "(Clone)" on is cut, so repeated suffixes go together and a name
    /// made only of the suffix becomes empty.
    /// </summary>
    [Theory]
    [InlineData("Screen(Clone)(Clone)", "Screen")]
    [InlineData("Screen", "Screen")]
    [InlineData("(Clone)", "")]
    public void GetNameWithoutClone_cuts_at_the_first_suffix(string name, string expected) =>
        Assert.Equal(expected, new GameObject(name, null).GetNameWithoutClone());

    [Fact]
    public void GetShortGuid_is_24_base64_characters_without_slashes()
    {
        var ids = new HashSet<string>();
        for (var i = 0; i < 200; i++)
        {
            var id = ObjectHelper.GetShortGuid();
            // The 16 bytes of a GUID make 24 base64 characters, the last two being padding. Base64
            // can contain slashes, so these have to be replaced.
            Assert.Equal(24, id.Length);
            Assert.EndsWith("==", id);
            Assert.DoesNotContain('/', id);
            ids.Add(id);
        }
        Assert.Equal(200, ids.Count);
    }

    /// <summary>
    /// Here the mask is the receiver and the layer the argument. Layer 33 wraps to bit 1, as int
    /// shifts use the count modulo 32.
    /// </summary>
    [Theory]
    [InlineData(33, 0b10, true)]
    [InlineData(3, 0b1001, true)]
    [InlineData(4, 0b1001, false)]
    [InlineData(0, 0, false)]
    public void ContainsLayer_tests_the_layer_bit(int layer, int mask, bool expected) => Assert.Equal(expected, mask.ContainsLayer(layer));

    [Fact]
    public void SetLossyScale_divides_by_the_parents_scale()
    {
        var parent = new GameObject("p", null);
        parent.Transform.LocalScale = new Vector3(2f);
        var child = new GameObject("c", null);
        child.Transform.SetParent(parent.Transform, false);
        // The parent's scale is 2, so a world scale of 1 needs a local 0.5. The later call passes
        // only y, giving 4 / 2 = 2 and leaving x and z at 0.5.
        child.Transform.SetLossyScale(1f, 1f, 1f);
        Assert.Equal(new Vector3(0.5f), child.Transform.LocalScale);
        child.Transform.SetLossyScale(y: 4f);
        Assert.Equal(new Vector3(0.5f, 2f, 0.5f), child.Transform.LocalScale);
    }

    [Fact]
    public void Setters_replace_only_the_given_components()
    {
        var t = new GameObject("t", null).Transform;
        t.LocalPosition = new Vector3(5, 6, 7);
        // Omitted arguments keep their current value, so y stays 6. Returning the same transform
        // allows calls to be chained.
        Assert.Same(t, t.SetLocalPosition(x: 1, z: 3));
        Assert.Equal(new Vector3(1, 6, 3), t.LocalPosition);
        Assert.Equal(new Color(1, 0.5f, 0, 0.25f), new Color(1, 0.5f, 0).ChangeAlpha(0.25f));
    }

    [Fact]
    public void AssignLayerToHierarchy_leaves_inactive_branches_alone()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root");
        var on = new GameObject("on");
        var off = new GameObject("off");
        on.Transform.SetParent(root.Transform);
        off.Transform.SetParent(root.Transform);
        // The branch is switched off before the layer is assigned; it is skipped and keeps layer
        // 0.
        off.SetActive(false);
        root.AssignLayerToHierarchy(6);
        Assert.Equal((6, 6, 0), (root.Layer, on.Layer, off.Layer));
    }

    [Fact]
    public void Rect_helpers_grow_clamp_and_shrink()
    {
        var rect = new Rect(0, 0, 10, 4);
        // The margin shrinks the area in Contains but grows it in Clamp2 and Extend. With margin 0
        // a point on the left edge is already outside, with margin 1 an x of 0.5 is too, while
        // Clamp2 lets x reach 10 + 1 = 11.
        Assert.False(rect.Contains(new Vector2(0, 2), 0f));
        Assert.True(rect.Contains(new Vector2(5, 2), 1f));
        Assert.False(rect.Contains(new Vector2(0.5f, 2), 1f));
        Assert.Equal(new Vector2(11, -1), rect.Clamp2(new Vector2(20, -5), 1f));
        Assert.Equal(Rect.MinMax(-1, -1, 11, 5), rect.Extend(1f));
        // Corners start at the minimum and go along x first, then around the rectangle.
        Assert.Equal([new(0, 0), new(10, 0), new(10, 4), new Vector2(0, 4)], rect.GetCornerPoints());
    }

    /// <summary>
    /// Current and target are swapped in alternate components, so a helper that mixed up components
    /// would be noticed. The comparison is exact, so the vector and colour versions must give the
    /// same floats as the scalar one, without rounding differences.
    /// </summary>
    [Theory]
    [InlineData(6.424556f, 0.28636813f, 0.24802914f, 1f)]
    [InlineData(7.979477f, 1.6946715f, 0.7937836f, 1f)]
    [InlineData(3.9514308f, 1.552801f, 0.5f, 2f)]
    public void Eased_vector_and_colour_lerps_follow_the_scalar_one_per_component(float current, float target, float percent, float deltaTime)
    {
        var expected = MathHelper.EasedLerp(current, target, percent, deltaTime);
        var other = MathHelper.EasedLerp(target, current, percent, deltaTime);
        Assert.Equal(new Vector2(expected, other), ObjectHelper.EasedLerpVector2(new(current, target), new(target, current), percent, deltaTime));
        Assert.Equal(new Vector3(expected, other, expected),
            ObjectHelper.EasedLerpVector3(new(current, target, current), new(target, current, target), percent, deltaTime));
        Assert.Equal(new Vector4(expected, other, expected, other),
            ObjectHelper.EasedLerpVector4(new(current, target, current, target), new(target, current, target, current), percent, deltaTime));
        var colour = ObjectHelper.EasedLerpColor(new Color(current, target, current, target), new Color(target, current, target, current),
            percent, deltaTime);
        Assert.Equal((expected, other, expected, other), (colour.R, colour.G, colour.B, colour.A));
    }

    [Fact]
    public void Vector_helpers_rotate_and_average()
    {
        var rotated = new Vector2(1, 0).RotateDeg(90f);
        // The cosine of 90 degrees is not exactly zero in floating point, hence the comparison to
        // five decimals.
        Assert.Equal(0f, rotated.X, 5);
        Assert.Equal(1f, rotated.Y, 5);
        Assert.Equal(90f, new Vector2(0, 2).GetAngleDeg(), 4);
        Assert.Equal(new Vector3(1, 2, 3), new[] { new Vector3(0, 2, 2), new Vector3(2, 2, 4) }.CalculateCentroid());
        // An empty list divides zero by zero, so the centroid is NaN and no exception is thrown.
        Assert.True(float.IsNaN(new List<Vector2>().CalculateCentroid().X));
    }

    [Fact]
    public void Random_rect_draws_stay_inside()
    {
        GameRandom.Seed(11);
        var rect = new Rect(0, 0, 10, 4);
        for (var i = 0; i < 100; i++)
        {
            // The margin of 1 widens the range for positions to -1..11 and -1..5.
            var p = rect.RandomPosition(1f);
            Assert.InRange(p.X, -1f, 11f);
            Assert.InRange(p.Y, -1f, 5f);
            var sub = rect.RandomSubRect(3f, 8f);
            // The requested height of 8 is cut to the rectangle's 4. A width of 3 leaves the left
            // side free to move between 0 and 10 - 3 = 7.
            Assert.Equal((3f, 4f), (sub.Width, sub.Height));
            Assert.InRange(sub.XMin, 0f, 7f);
            Assert.Equal(1f, ObjectHelper.RandomOnUnitCircle().Length(), 4);
        }
    }

    /// <summary>
    /// Only a stored 1 reads as true; 0 and 2 read as false even with a default of true. The
    /// default applies when the key is missing, which null stands for here.
    /// </summary>
    [Theory]
    [InlineData(null, false, false)]
    [InlineData(null, true, true)]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    [InlineData(2, true, false)]
    public void GetPrefBool_reads_one_as_true(int? stored, bool defaultValue, bool expected)
    {
        var preferences = new InMemoryPreferences();
        if (stored is { } value)
            preferences.SetInt("FLAG", value);
        Assert.Equal(expected, preferences.GetPrefBool("FLAG", defaultValue));
    }

    [Fact]
    public void SetPrefBool_stores_an_integer_without_saving()
    {
        var preferences = new InMemoryPreferences();
        preferences.SetPrefBool("ON", true);
        preferences.SetPrefBool("OFF", false);
        // Reading with a default of -1 tells a stored 0 from a missing key. SaveCount stays 0, so
        // saving is left to the caller.
        Assert.Equal((1, 0, 0), (preferences.GetInt("ON", -1), preferences.GetInt("OFF", -1), preferences.SaveCount));
    }

    [Fact]
    public void CombineColliderBounds_encloses_every_shape_as_it_is_turned_and_scaled()
    {
        using var host = new HeadlessHost();
        var box = new GameObject("box").AddComponent<BoxCollider3D>();
        box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        var sphere = new GameObject("sphere").AddComponent<SphereCollider3D>();
        sphere.Transform.Position = new Vector3(3, 0, 0);
        sphere.Transform.LocalScale = new Vector3(1, 2, 1);
        var capsule = new GameObject("capsule").AddComponent<CapsuleCollider3D>();
        capsule.Center = new Vector3(0, 1, 0);

        // A unit box turned by 45 degrees reaches half of the square root of 2, about 0.707, along
        // x. The sphere's radius of 0.5 grows by the largest scale, 2, to 1, so it spans x 2..4
        // and sets the lower y and both z limits. The capsule reaches up to y = 2.
        var half = MathF.Sqrt(2f) / 2f;
        var bounds = new Collider3D[] { box, sphere, capsule }.CombineColliderBounds();
        AssertNear(new Vector3(-half, -1f, -1f), bounds.Min);
        AssertNear(new Vector3(4f, 2f, 1f), bounds.Max);
        // Without a first collider there are no bounds to start from, so an empty array throws.
        Assert.Throws<IndexOutOfRangeException>(() => Array.Empty<Collider3D>().CombineColliderBounds());
    }

    [Fact]
    public void GetCapsuleCastData_gives_the_end_sphere_centres_under_the_world_scale()
    {
        using var host = new HeadlessHost();
        var controller = new GameObject("skater").AddComponent<CapsuleCollider3D>();
        controller.Center = new Vector3(0, 1, 0);
        controller.Transform.LocalScale = new Vector3(1, 2, 1);
        controller.GetCapsuleCastData(new Vector3(5, 0, 0), out var point1, out var point2, out var radius);
        // Doubling y moves the centre to 2 and makes the height 4, while the radius stays 0.5
        // because x and z are unscaled. The sphere centres lie 4 / 2 - 0.5 = 1.5 from the centre,
        // at 0.5 and 3.5.
        Assert.Equal((new Vector3(5, 0.5f, 0), new Vector3(5, 3.5f, 0), 0.5f), (point1, point2, radius));
    }

    /// <summary>
    /// At 90 degrees and distance 1 the height is 2 * tan(45) = 2, and an aspect ratio of 2 makes
    /// the width 4. A ratio of 0 is not used as a factor: the width is then 2 * 0.5625 = 1.125.
    /// </summary>
    [Theory]
    [InlineData(2f, 4f)]
    [InlineData(0f, 1.125f)]
    public void CalculateViewportWorldSizeAtDistance_table(float aspectRatio, float width)
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.FieldOfView = 90f;
        var size = camera.CalculateViewportWorldSizeAtDistance(1f, aspectRatio);
        Assert.Equal(2f, size.Y, 4);
        Assert.Equal(width, size.X, 4);
    }

    /// <summary>
    /// Rotated bounds carry rounding errors, so the vectors may differ by less than 0.0001 in
    /// distance; the actual value is shown on failure.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual}");
}
