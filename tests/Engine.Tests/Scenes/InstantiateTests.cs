/*
 * Checks what Instantiate copies, what it shares and when the copy wakes. Template builds a
 * detached hierarchy whose Wiring component holds one field for each case of interest: plain
 * values, references into and out of the hierarchy, collections, a serializable class and fields
 * left out of the copy. The first test compares a copy with that template field by field. The
 * others cover the order of placement, preparation and Awake, the pose under a parent, and the
 * refusal of a destroyed template.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class InstantiateTests
{
    /// <summary>
    /// Carries no Serializable attribute, unlike Waypoint, so a copy keeps a reference to the same
    /// instance instead of getting its own.
    /// </summary>
    private sealed class SharedConfig
    {
        public float Speed = 3f;
    }

    [Serializable]
    private sealed class Waypoint
    {
        public string Label = "";
        public Transform? Anchor;
    }

    private sealed class Wiring : Component
    {
        public int Count;
        /// <summary>
        /// Private, but marked SerializeField, so its value travels to the copy; _runtimeOnly has
        /// no such mark and does not.
        /// </summary>
        [SerializeField] private string _secret = "";
        public Wiring? Sibling;
        public GameObject? Target;
        public Transform? Hand;
        public List<Transform> Points = [];
        public Transform[] Marks = [];
        public Dictionary<string, GameObject> Named = [];
        public Waypoint Waypoint = new();
        public SharedConfig? Config;
        public GameObject? Outside;
        /// <summary>
        /// Public fields are copied by default; the attribute takes this one out, so the copy
        /// starts at 0.
        /// </summary>
        [NonSerialized] public int Transient;
        public Vector3 PositionSeenInAwake;
        public bool InjectedBeforeAwake;
        public bool Injected;
        private int _runtimeOnly;

        public string Secret
        {
            get => _secret;
            set => _secret = value;
        }

        public int RuntimeOnly
        {
            get => _runtimeOnly;
            set => _runtimeOnly = value;
        }

        /// <summary>
        /// Records what is already in place when Awake runs, so a test can check the order
        /// afterwards. Reading Injected later would not show whether it was set before or after
        /// Awake.
        /// </summary>
        protected internal override void Awake()
        {
            PositionSeenInAwake = Transform.Position;
            InjectedBeforeAwake = Injected;
        }
    }

    private sealed class Marker : Component;

    /// <summary>A detached template: a root with a wired component and a hand child holding a marker.</summary>
    private static (GameObject Template, Wiring Wiring, GameObject Hand) Template(SharedConfig config, GameObject outside)
    {
        // The null scene keeps the template out of the running world, and its tag and layer differ
        // from the defaults so that a copy which lost them would be noticed.
        var template = new GameObject("Skater", null) { Tag = "Player", Layer = 11 };
        var hand = new GameObject("Hand", null);
        hand.Transform.SetParent(template.Transform, false);
        hand.Transform.LocalPosition = new Vector3(0, 1, 0);
        var marker = hand.AddComponent<Marker>();
        marker.Enabled = false;
        var inactive = new GameObject("Inactive", null);
        inactive.SetActive(false);
        inactive.Transform.SetParent(template.Transform, false);
        var wiring = template.AddComponent<Wiring>();
        wiring.Count = 7;
        wiring.Secret = "kept";
        wiring.RuntimeOnly = 99;
        wiring.Transient = 5;
        // A reference to the component itself shows whether the copy points at itself or back at
        // the template.
        wiring.Sibling = wiring;
        wiring.Target = hand;
        wiring.Hand = hand.Transform;
        // Holds both a child and the root, so remapping inside a list is tested for each.
        wiring.Points = [hand.Transform, template.Transform];
        wiring.Marks = [hand.Transform];
        wiring.Named = new Dictionary<string, GameObject> { ["hand"] = hand };
        wiring.Waypoint = new Waypoint { Label = "tip", Anchor = hand.Transform };
        wiring.Config = config;
        wiring.Outside = outside;
        return (template, wiring, hand);
    }

    [Fact]
    public void A_copy_is_named_after_its_template_and_owns_its_saved_state()
    {
        using var host = new HeadlessHost();
        var config = new SharedConfig();
        var outside = new GameObject("Level");
        var (template, original, _) = Template(config, outside);

        // Passing a component copies its whole game object with the children and returns the
        // matching component of the copy.
        var wiring = EngineObject.Instantiate(original);
        var copy = wiring.GameObject;
        var hand = copy.Transform.Find("Hand")!;

        Assert.Equal("Skater(Clone)", copy.Name);
        Assert.Equal("Hand", hand.Name);
        Assert.Equal(("Player", 11), (copy.Tag, copy.Layer));
        Assert.False(copy.Transform.Find("Inactive")!.GameObject.ActiveSelf);
        Assert.False(hand.GameObject.GetComponent<Marker>()!.Enabled);
        Assert.Equal((7, "kept"), (wiring.Count, wiring.Secret));
        // The template holds 99 and 5 here, so zeros prove that neither value was carried over.
        Assert.Equal((0, 0), (wiring.RuntimeOnly, wiring.Transient));

        // References inside the hierarchy point into the copy; references outside it are shared.
        Assert.Same(wiring, wiring.Sibling);
        Assert.Same(hand.GameObject, wiring.Target);
        Assert.Same(hand, wiring.Hand);
        Assert.Equal([hand, copy.Transform], wiring.Points);
        Assert.Equal([hand], wiring.Marks);
        Assert.Same(hand.GameObject, wiring.Named["hand"]);
        Assert.Same(hand, wiring.Waypoint.Anchor);
        Assert.Equal("tip", wiring.Waypoint.Label);
        Assert.Same(config, wiring.Config);
        Assert.Same(outside, wiring.Outside);

        // Collections and data classes are the copy's own.
        Assert.NotSame(original.Points, wiring.Points);
        Assert.NotSame(original.Marks, wiring.Marks);
        Assert.NotSame(original.Named, wiring.Named);
        Assert.NotSame(original.Waypoint, wiring.Waypoint);
        // Remapping must write to the copy's list and leave the template's own references
        // untouched.
        Assert.Same(template.Transform, original.Points[1]);
    }

    [Fact]
    public void A_copy_is_prepared_and_placed_before_it_awakens()
    {
        using var host = new HeadlessHost();
        var (template, _, _) = Template(new SharedConfig(), new GameObject("Level"));
        var position = new Vector3(5, 0, 2);

        // The callback receives the copy after it has been built but before Awake, which is the
        // moment to hand it dependencies.
        var copy = EngineObject.Instantiate(template, position, Quaternion.Identity,
            beforeAwake: prepared => prepared.GetComponent<Wiring>()!.Injected = true);

        var wiring = copy.GetComponent<Wiring>()!;
        Assert.Equal(position, wiring.PositionSeenInAwake);
        Assert.True(wiring.InjectedBeforeAwake);
        Assert.Same(host.Runtime.Scenes.ActiveScene, copy.Scene);
        // Copying puts the new object in the active scene while the template stays detached.
        Assert.Null(template.Scene);
    }

    /// <summary>
    /// With the parent at (10, 0, 0) and the template at (1, 1, 0), keeping the local pose gives
    /// world (11, 1, 0), while keeping the world pose leaves (1, 1, 0).
    /// </summary>
    [Theory]
    [InlineData(false, 11f, 1f)]
    [InlineData(true, 1f, 1f)]
    public void Under_a_parent_the_copy_keeps_its_templates_pose_locally_or_in_the_world(bool worldPositionStays, float worldX, float worldY)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var template = new GameObject("Prop", null);
        template.Transform.Position = new Vector3(1, 1, 0);

        var copy = EngineObject.Instantiate(template, parent.Transform, worldPositionStays);

        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(new Vector3(worldX, worldY, 0), copy.Transform.Position);
    }

    [Fact]
    public void A_destroyed_template_cannot_be_copied()
    {
        using var host = new HeadlessHost();
        var template = new GameObject("Gone");
        EngineObject.Destroy(template);
        host.Step();

        Assert.Throws<ArgumentException>(() => EngineObject.Instantiate(template));
    }
}
