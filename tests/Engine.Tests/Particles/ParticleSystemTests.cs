/*
 * Runs particle systems in a headless host with fixed frames and checks their counts, flags, clock
 * and positions. A test creates the host first, lets Emitter build a configured system without a
 * parent, and passes it to Live, which hangs it under a new root object. After that Play or Emit
 * starts particles and host.Step moves time on. Settings that matter on activation, such as
 * PlayOnAwake, therefore have to be set before Live.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Particles;
using Engine.Randomness;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Particles;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which keeps the other
/// tests of this collection out of the way while allocations are measured.
/// </summary>
[Collection(AllocationMeasurement.NAME)]
public class ParticleSystemTests
{
    // Ten frames a second keep emission counts exact: 30 per second is 3 a frame.
    private const float FRAME = 0.1f;

    /// <summary>
    /// The defaults describe a one-shot system with no steady emission. The lifetime of 10 seconds
    /// outlasts the tests that keep it, so their counts do not shrink through ageing.
    /// </summary>
    private static ParticleSystem Emitter(bool looping = false, float duration = 1f, float lifetime = 10f, float rate = 0f,
        ParticleSimulationSpace space = ParticleSimulationSpace.Local)
    {
        // A fixed seed makes random draws repeat from run to run.
        GameRandom.Seed(7);
        var emitter = new GameObject("Sparks", null).AddComponent<ParticleSystem>();
        emitter.PlayOnAwake = false;
        emitter.Looping = looping;
        emitter.Duration = duration;
        emitter.StartLifetime = lifetime;
        emitter.EmissionRate = rate;
        emitter.SimulationSpace = space;
        // Above the highest count a test expects (75), so the cap stays out of play unless a test
        // lowers it.
        emitter.MaxParticles = 100;
        return emitter;
    }

    /// <summary>
    /// Returns the emitter it was given, so that it can wrap the Emitter call; the root made here
    /// is what a test moves through Transform.Root.
    /// </summary>
    private static ParticleSystem Live(ParticleSystem emitter)
    {
        var root = new GameObject("Root");
        emitter.Transform.SetParent(root.Transform, false);
        return emitter;
    }

    [Fact]
    public void A_one_shot_burst_lives_out_its_lifetime_and_then_the_system_is_dead()
    {
        using var host = new HeadlessHost(FRAME);
        var system = Live(Emitter(duration: 0.25f, lifetime: 0.5f));
        system.Bursts.Add(new ParticleBurst(0f, 12));

        system.Play();
        host.Step();
        Assert.Equal((12, true, true), (system.ParticleCount, system.IsEmitting, system.IsAlive()));

        // Three frames in, the clock reads 0.3 and is past the duration of 0.25, so emission is
        // over while the particles still have some of their 0.5 seconds left.
        host.Step(2);
        Assert.Equal((12, false, true), (system.ParticleCount, system.IsEmitting, system.IsAlive()));

        Assert.True(host.StepUntil(() => !system.IsAlive(), 10));
        Assert.Equal((0, false), (system.ParticleCount, system.IsPlaying));
    }

    [Fact]
    public void Steady_emission_follows_the_rate_and_a_loop_repeats_its_bursts()
    {
        using var host = new HeadlessHost(FRAME);
        var steady = Live(Emitter(looping: true, rate: 30f));
        var bursting = Live(Emitter(looping: true, duration: 1f));
        bursting.Bursts.Add(new ParticleBurst(0f, 5));

        steady.Play();
        bursting.Play();
        host.Step(25);

        // 25 frames of 3 particles, none of them old enough to expire.
        Assert.Equal(75, steady.ParticleCount);
        // In 2.5 seconds the one-second cycle starts three times, at 0, 1 and 2, with 5 particles
        // each.
        Assert.Equal(15, bursting.ParticleCount);
        Assert.True(bursting.IsEmitting);
    }

    [Fact]
    public void Stop_lets_particles_run_out_while_stop_with_clear_and_clear_remove_them()
    {
        using var host = new HeadlessHost(FRAME);
        var stopped = Live(Emitter(looping: true, rate: 30f, lifetime: 0.3f));
        var cleared = Live(Emitter(looping: true, rate: 30f));
        var emptied = Live(Emitter(looping: true, rate: 30f));
        foreach (var system in new[] { stopped, cleared, emptied })
            system.Play();
        host.Step(2);

        stopped.Stop();
        cleared.Stop(clear: true);
        emptied.Clear();

        // Two frames of 3 particles leave 6. Stop ends emission and keeps them, Stop with clear
        // ends both, and Clear empties a system that goes on emitting and so still counts as
        // alive.
        Assert.Equal((6, false, true), (stopped.ParticleCount, stopped.IsEmitting, stopped.IsAlive()));
        Assert.Equal((0, false), (cleared.ParticleCount, cleared.IsAlive()));
        Assert.Equal((0, true), (emptied.ParticleCount, emptied.IsAlive()));
        Assert.True(host.StepUntil(() => !stopped.IsAlive(), 5));
    }

    [Fact]
    public void A_paused_system_and_its_children_stay_frozen_until_play_resumes_them_mid_cycle()
    {
        using var host = new HeadlessHost(FRAME);
        // The lifetime of 0.5 seconds is shorter than the ten paused frames, so particles that
        // aged during the pause would be gone by the count below.
        var system = Live(Emitter(looping: true, duration: 5f, rate: 30f, lifetime: 0.5f));
        system.StartSpeed = 2f;
        var child = Emitter(looping: true, duration: 5f, rate: 10f);
        child.Transform.SetParent(system.Transform, false);
        system.Play();
        host.Step(2);
        var frozen = system.Particles[0].Position;

        system.Pause();
        host.Step(10);

        Assert.Equal((6, 2, true, true), (system.ParticleCount, child.ParticleCount, system.IsPaused, child.IsPaused));
        Assert.Equal(frozen, system.Particles[0].Position);
        Assert.Equal(0.2f, system.Time, 4);
        system.Play();
        host.Step();
        Assert.Equal((false, true), (system.IsPaused, system.IsEmitting));
        Assert.Equal(0.3f, system.Time, 4);
        // 6 + 3: play went on from 0.2 seconds, where a restart would have reset the clock.
        Assert.Equal(9, system.ParticleCount);
    }

    [Fact]
    public void Play_and_is_alive_reach_child_systems_unless_told_otherwise()
    {
        using var host = new HeadlessHost(FRAME);
        var parent = Live(Emitter(duration: 0.1f, lifetime: 0.1f));
        var child = Emitter(duration: 2f, lifetime: 2f, rate: 10f);
        child.Transform.SetParent(parent.Transform, false);

        // This first call starts the parent alone. The second call finds the parent already
        // playing and must still reach the child.
        parent.Play(withChildren: false);
        Assert.False(child.IsPlaying);
        parent.Play();
        host.Step(5);

        // After half a second the parent has emitted for 0.1 and outlived its 0.1 second lifetime,
        // while the child emits for 2 seconds and keeps the whole group alive.
        Assert.False(parent.IsAlive(withChildren: false));
        Assert.True(parent.IsAlive());
    }

    [Fact]
    public void Gravity_pulls_particles_down_in_world_space_and_local_particles_follow_their_emitter()
    {
        using var host = new HeadlessHost(FRAME);
        var falling = Live(Emitter(space: ParticleSimulationSpace.World));
        falling.StartSpeed = 0f;
        falling.GravityModifier = 1f;
        var local = Live(Emitter());
        var world = Live(Emitter(space: ParticleSimulationSpace.World));
        foreach (var system in new[] { falling, local, world })
        {
            system.Bursts.Add(new ParticleBurst(0f, 1));
            system.Play();
        }
        // Setting the speed after Play is early enough, since the burst leaves during the step
        // that follows.
        local.StartSpeed = world.StartSpeed = 0f;
        host.Step();

        // The roots move after emission, so a particle that stays at 0 is held in world space and
        // one that arrives at 5 is held relative to its emitter.
        local.Transform.Root.Position = new Vector3(5f, 0f, 0f);
        world.Transform.Root.Position = new Vector3(5f, 0f, 0f);
        host.Step(9);

        // Emitted at the end of the first frame, the particle has fallen for nine frames.
        Assert.Equal(-9.81f * 0.9f, falling.Particles[0].Velocity.Y, 3);
        // Updating velocity before position gives 9.81 * 0.01 * (1 + 2 + ... + 9), about 4.41
        // units. Moving first would give about 3.53 and fail.
        Assert.True(falling.Quads[0].Position.Y < -4f);
        Assert.Equal(5f, local.Quads[0].Position.X, 4);
        Assert.Equal(0f, world.Quads[0].Position.X, 4);
    }

    [Fact]
    public void Particles_beyond_the_maximum_are_dropped()
    {
        using var host = new HeadlessHost(FRAME);
        var system = Live(Emitter());
        system.MaxParticles = 4;

        // Emit works without Play, and the six particles over the limit vanish without an error.
        system.Emit(10);

        Assert.Equal(4, system.ParticleCount);
    }

    [Fact]
    public void The_renderer_sees_particles_of_enabled_systems_drawn_in_the_world()
    {
        using var host = new HeadlessHost(FRAME);
        var renderer = new NullRenderer();
        RenderHook.Install(host.Runtime, renderer);
        new GameObject("Camera").AddComponent<Camera>();
        var shown = Live(Emitter());
        var hidden = Live(Emitter());
        hidden.RenderInWorld = false;
        shown.Emit(3);
        hidden.Emit(4);

        host.Step();
        // Three and not seven: the hidden system holds four particles, but they stay out of the
        // world drawing.
        Assert.Equal(3, renderer.LastParticleCount);

        shown.GameObject.SetActive(false);
        host.Step();
        Assert.Equal(0, renderer.LastParticleCount);
    }

    [Fact]
    public void A_system_plays_when_its_object_becomes_active_and_is_cleared_when_it_is_deactivated()
    {
        using var host = new HeadlessHost(FRAME);
        var system = Emitter(looping: true, rate: 30f);
        system.PlayOnAwake = true;
        Live(system);
        host.Step();
        Assert.True(system.IsPlaying);

        // No step follows before the check, so deactivation itself has to clear the particles.
        system.GameObject.SetActive(false);

        Assert.Equal((0, false), (system.ParticleCount, system.IsAlive()));
    }

    [Fact]
    public void A_template_sets_the_settings_and_its_copies_simulate_on_their_own()
    {
        using var host = new HeadlessHost(FRAME);
        using var temp = new Tests.Content.TempContent().Write("templates/sparks.template.json", """
            { "name": "Sparks", "components": [{ "$type": "ParticleSystem", "_duration": 0.5, "_looping": false, "_playOnAwake": true,
              "_startColor": { "R": 1, "G": 0.5, "B": 0, "A": 1 }, "_emissionRate": 0, "_bursts": [{ "time": 0, "count": 4 }] }] }
            """);
        // The name registered here is the one that "$type" in the JSON refers to.
        var library = new Engine.Content.ContentLibrary(temp.Root, Tests.Content.ContentFixtures.Types().Register<ParticleSystem>("ParticleSystem"));
        Assert.True(library.Templates.TryGet<ParticleSystem>("templates/sparks", out var template));

        var first = EngineObject.Instantiate(template);
        host.Step();
        // The second copy starts a frame after the first, yet each shows one burst of 4, so
        // neither shares its clock or particles with the other or with the template.
        var second = EngineObject.Instantiate(template);
        host.Step();

        Assert.Equal((0.5f, false, new Color(1f, 0.5f, 0f)), (template.Duration, template.Looping, template.StartColor));
        Assert.Equal((4, 4), (first.ParticleCount, second.ParticleCount));
        Assert.Equal(0, template.ParticleCount);
        // With a shared list, a burst added to one copy would change the template and later
        // copies.
        Assert.NotSame(first.Bursts, template.Bursts);
    }

    [Fact]
    public void A_steady_frame_of_a_looping_system_allocates_nothing()
    {
        using var host = new HeadlessHost(FRAME);
        RenderHook.Install(host.Runtime, new NullRenderer());
        new GameObject("Camera").AddComponent<Camera>();
        var system = Live(Emitter(looping: true, rate: 30f, lifetime: 1f));
        system.Bursts.Add(new ParticleBurst(0.5f, 3));
        system.Play();
        // Two seconds cover two cycles and twice the lifetime, so emission and expiry are in
        // balance and the buffers have grown before measuring starts.
        host.Step(20);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Five one-second cycles, so the measured span includes loop restarts, bursts and expiring
        // particles.
        host.Step(50);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
