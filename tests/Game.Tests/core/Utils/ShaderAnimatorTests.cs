/*
 * Tests two animators that play clips by writing shader properties into a renderer's property
 * block. Build sets up an animator with three clips and a FakeRenderer that records what it is
 * sent; a test then calls Play, steps the host at a fixed frame time and reads the recorded block.
 * ShaderAnimatorAuto is checked mainly for cross-fades between a from slot and a to slot,
 * ShaderAnimatorManual for the clip position it writes each frame. A last test runs the manual
 * animator against a MeshRenderer.
 */
using Client.Common;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Randomness;
using Engine.Rendering;
using Engine.Rendering.PropertyBlocks;
using Engine.Scenes;

namespace Game.Tests.core.Utils;

public class ShaderAnimatorTests
{
    /// <summary>
    /// Records compare by value, so two maps are equal when their names are; each test map needs a
    /// name of its own.
    /// </summary>
    private sealed record Map(string Name) : ITexture;

    /// <summary>
    /// Stands in for a mesh renderer. Blocks are copied in and out, so Applied holds the content as
    /// last sent even if the animator goes on changing its own block, and Applies counts how often
    /// one was sent.
    /// </summary>
    private sealed class FakeRenderer : Component, IPropertyBlockRenderer
    {
        public readonly MaterialPropertyBlock Applied = new();
        public int Applies;
        public bool Visible = true;
        public bool IsVisible => Visible;
        public void GetPropertyBlock(MaterialPropertyBlock block) => block.CopyFrom(Applied);

        public void SetPropertyBlock(MaterialPropertyBlock block)
        {
            Applied.CopyFrom(block);
            Applies++;
        }
    }

    private static readonly Map Idle = new("idle");
    private static readonly Map Run = new("run");
    private static int Id(string name) => ShaderProperty.ToId(name);

    /// <summary>
    /// The renderer sits on a child object, so the animator on the root has to find it below
    /// itself. The clips are set before AddComponent, so the component is attached with its list
    /// filled. Tests rely on the order: index 2 is Run, and Idle and IdleOnce share one map. The
    /// list and its clips are new on each call, so a test may change them.
    /// </summary>
    private static (T Animator, FakeRenderer Renderer) Build<T>() where T : ShaderAnimatorBase, new()
    {
        var root = new GameObject("npc");
        var body = new GameObject("body");
        body.Transform.SetParent(root.Transform);
        var renderer = body.AddComponent<FakeRenderer>();
        var animator = new T();
        animator.Animations =
        [
            new ShaderAnimation { name = "Idle", duration = 1f, transition = 0.5f, asset = Idle, loopTime = true },
            new ShaderAnimation { name = "IdleOnce", duration = 1f, transition = 0.5f, asset = Idle },
            new ShaderAnimation { name = "Run", duration = 2f, transition = 0.5f, asset = Run },
        ];
        root.AddComponent(animator);
        return (animator, renderer);
    }

    [Fact]
    public void Auto_cross_fades_into_a_new_map_and_settles_it_in_the_from_slot()
    {
        using var host = new HeadlessHost(frameDelta: 0.25f);
        var (animator, renderer) = Build<ShaderAnimatorAuto>();
        animator.Play("Idle");
        Assert.Equal((Idle, 1f), (renderer.Applied.GetTexture(Id("_AnimMapFrom")), renderer.Applied.GetFloat(Id("_AnimDurationFrom"))));

        animator.Play(2);
        Assert.Equal((Run, 2f), (renderer.Applied.GetTexture(Id("_AnimMapTo")), renderer.Applied.GetFloat(Id("_AnimDurationTo"))));
        Assert.Equal(Idle, renderer.Applied.GetTexture(Id("_AnimMapFrom")));
        // One frame of 0.25 s is half of the 0.5 s transition, so the blend value is 0.5.
        host.Step();
        Assert.Equal(0.5f, renderer.Applied.GetFloat(Id("_Transition")));
        host.Step();
        // The second frame completes the fade: the new map and its duration move into the from
        // slot and the blend returns to 0, ready for the next Play.
        Assert.Equal((Run, 2f, 0f), (renderer.Applied.GetTexture(Id("_AnimMapFrom")), renderer.Applied.GetFloat(Id("_AnimDurationFrom")),
            renderer.Applied.GetFloat(Id("_Transition"))));
    }

    [Fact]
    public void Replaying_the_current_map_starts_no_cross_fade()
    {
        using var host = new HeadlessHost(frameDelta: 0.25f);
        var (animator, renderer) = Build<ShaderAnimatorAuto>();
        animator.Play("Idle");
        // IdleOnce is another clip with a transition of 0.5, but it uses the map already playing,
        // so there is nothing to fade between and the to slot stays unset.
        animator.Play("IdleOnce");
        host.Step(3);
        Assert.False(renderer.Applied.HasTexture(Id("_AnimMapTo")));
        Assert.Equal(0f, renderer.Applied.GetFloat(Id("_Transition")));
    }

    /// <summary>
    /// The list has indexes 0 to 2, so -1 and 3 lie just outside at either end. Names are matched
    /// with case, which makes "idle" unknown too. Neither call may throw or send a block, even in
    /// later frames.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void Unknown_clips_change_nothing(int index)
    {
        using var host = new HeadlessHost();
        var (animator, renderer) = Build<ShaderAnimatorManual>();
        animator.Play(index);
        animator.Play("idle");
        host.Step(2);
        Assert.Equal(0, renderer.Applies);
    }

    [Fact]
    public void Manual_looping_clip_wraps_its_position()
    {
        using var host = new HeadlessHost(frameDelta: 0.25f);
        var (animator, renderer) = Build<ShaderAnimatorManual>();
        animator.Play("Idle");
        var positions = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            host.Step();
            positions.Add(renderer.Applied.GetFloat(Id("_Duration")));
        }
        // The position reaches the full 1 before it wraps, and the next frame gives 0.25, not 0.
        // Steps of 0.25 are exact in floats, so the values can be compared directly.
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f, 0.25f, 0.5f], positions);
    }

    [Fact]
    public void Manual_clip_without_loop_stops_at_zero()
    {
        using var host = new HeadlessHost(frameDelta: 0.25f);
        var (animator, renderer) = Build<ShaderAnimatorManual>();
        animator.Play("IdleOnce");
        // Four frames of 0.25 s use up the 1 s clip. Its position then goes back to 0, and from
        // there no more blocks are sent.
        host.Step(4);
        Assert.Equal(0f, renderer.Applied.GetFloat(Id("_Duration")));
        var applies = renderer.Applies;
        host.Step(3);
        Assert.Equal(applies, renderer.Applies);
    }

    [Fact]
    public void Random_frames_shorten_the_manual_run_and_offset_the_auto_one()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        // A fixed seed makes the random start the same on each run.
        GameRandom.Seed(2);
        var (manual, manualRenderer) = Build<ShaderAnimatorManual>();
        manual.Play("IdleOnce", randomFrame: true);
        var frames = 0;
        // The end of the clip is recognised by the position returning to 0. The second condition
        // forces at least one step, since a position of 0 before the first frame would end the
        // loop early.
        while (manualRenderer.Applied.GetFloat(Id("_Duration")) != 0f || frames == 0)
        {
            host.Step();
            frames++;
        }
        // From the start, 1 s at 0.05 s per frame takes about 20 frames; fewer than that shows
        // that the clip began part of the way in.
        Assert.InRange(frames, 10, 19);

        var (auto, autoRenderer) = Build<ShaderAnimatorAuto>();
        auto.Play("Run", randomFrame: true);
        Assert.InRange(autoRenderer.Applied.GetFloat(Id("_TimeOffset")), 0f, 1f);
    }

    [Fact]
    public void A_hidden_renderer_gets_only_the_end_of_a_cross_fade()
    {
        using var host = new HeadlessHost(frameDelta: 0.25f);
        var (animator, renderer) = Build<ShaderAnimatorAuto>();
        animator.Play("Idle");
        animator.Play("Run");
        renderer.Visible = false;
        // Read after both Play calls, which have sent blocks of their own, so that only blocks
        // sent while hidden are counted.
        var applies = renderer.Applies;
        host.Step();
        Assert.Equal(applies, renderer.Applies);
        host.Step();
        // The frame in the middle of the fade is skipped, but the one that ends it is sent, so the
        // renderer holds the right map when it is shown again.
        Assert.Equal(applies + 1, renderer.Applies);
        Assert.Equal(Run, renderer.Applied.GetTexture(Id("_AnimMapFrom")));
    }

    [Fact]
    public void A_clip_without_transition_replaces_the_map_at_once()
    {
        using var host = new HeadlessHost(frameDelta: 0.25f);
        var (animator, renderer) = Build<ShaderAnimatorAuto>();
        animator.Animations[2].transition = 0f;
        animator.Play("Idle");
        animator.Play("Run");
        // No step is needed: with a transition of 0, Play puts the map straight into the from
        // slot.
        Assert.Equal(Run, renderer.Applied.GetTexture(Id("_AnimMapFrom")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_clip_without_transition_ends_a_running_cross_fade(bool auto)
    {
        using var host = new HeadlessHost(frameDelta: 0.25f);
        // The two Build calls return different tuple types; casting one branch to the base class
        // gives the conditional a common type.
        var (animator, renderer) = auto ? ((ShaderAnimatorBase, FakeRenderer))Build<ShaderAnimatorAuto>() : Build<ShaderAnimatorManual>();
        var jump = new Map("jump");
        animator.Animations.Add(new ShaderAnimation { name = "Jump", duration = 1f, transition = 0f, asset = jump });
        animator.Play("Idle");
        animator.Play("Run");
        animator.Play("Jump");
        // The interrupted fade to Run would have ended in the second frame (2 * 0.25 = 0.5 s) and
        // put Run into the from slot. Checking three frames shows that Jump cancelled it for good.
        for (var frame = 0; frame < 3; frame++)
        {
            host.Step();
            Assert.Equal((jump, 0f), (renderer.Applied.GetTexture(Id("_AnimMapFrom")), renderer.Applied.GetFloat(Id("_Transition"))));
        }
    }

    [Fact]
    public void The_animators_drive_a_real_mesh_renderer()
    {
        using var host = new HeadlessHost(frameDelta: 0.25f);
        new GameObject("camera").AddComponent<Camera>();
        var npc = new GameObject("npc");
        var renderer = npc.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Box;
        renderer.Material = new Material("crowd", Color.White);
        var animator = new ShaderAnimatorManual { Animations = [new ShaderAnimation { name = "Idle", duration = 1f, asset = Idle }] };
        npc.AddComponent(animator);

        animator.Play("Idle");
        host.Step(2);
        var block = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(block);
        // Here the renderer is on the animator's own object, where Build places it on a child.
        Assert.Same(renderer, animator.Renderer);
        // Two frames of 0.25 s put the 1 s clip at 0.5.
        Assert.Equal((Idle, 0.5f), (block.GetTexture(Id("_AnimMapFrom")), block.GetFloat(Id("_Duration"))));
    }
}
