/*
 * Checks the life of a pooled VfxView: it collects its particle systems, plays on spawn and
 * returns itself to the pool. Effect builds the template, and PoolFixture supplies the pool and
 * the host whose frames the tests step. Outside the UI an effect goes back when its particles have
 * died; in the UI it starts a frame late and goes back after its duration, or at once if its main
 * system is not alive.
 */
using Client.Game.Pool.Components;
using Engine.Particles;
using Engine.Scenes;
using Game.Tests.core.Pool;

namespace Game.Tests.flow.Pool.Components;

public class VfxViewTests
{
    // 60 frames a second: half a second is 30 frames.
    private const float DURATION = 0.5f;

    /// <summary>
    /// Builds a main system with one burst of five particles living 0.2 s, and a child that emits
    /// nothing and does not start by itself. The view is added last, when the systems it gathers
    /// are already in place.
    /// </summary>
    private static VfxView Effect(bool inUi, bool playOnAwake = false, bool looping = false)
    {
        var template = new GameObject(inUi ? "UiSparks" : "Sparks", null);
        var system = template.AddComponent<ParticleSystem>();
        system.PlayOnAwake = playOnAwake;
        system.Looping = looping;
        system.Duration = DURATION;
        system.StartLifetime = 0.2f;
        system.Bursts.Add(new ParticleBurst(0f, 5));
        var child = new GameObject("Trail", null).AddComponent<ParticleSystem>();
        child.PlayOnAwake = false;
        child.Duration = DURATION;
        child.EmissionRate = 0f;
        child.Looping = false;
        child.Transform.SetParent(template.Transform, false);
        if (inUi)
            template.AddComponent<UiParticleSystem>();
        return template.AddComponent<VfxView>();
    }

    [Fact]
    public void An_effect_gathers_its_systems_when_it_wakes()
    {
        using var fixture = new PoolFixture();

        var view = fixture.Pool.Spawn(Effect(inUi: true));

        Assert.Same(view.GetComponent<ParticleSystem>(), view.MainParticleSystem);
        Assert.Same(view.GetComponent<UiParticleSystem>(), view.UiParticleSystem);
        // The main system and its "Trail" child.
        Assert.Equal(2, view.ParticleSystems.Count);
    }

    [Fact]
    public void An_effect_plays_when_spawned_and_hands_itself_back_in_the_late_step_its_systems_die()
    {
        using var fixture = new PoolFixture();
        var template = Effect(inUi: false);

        var view = fixture.Pool.Spawn(template);
        var system = view.MainParticleSystem!;
        Assert.True(system.IsPlaying);
        var frames = 0;
        // The counter rises once per step, and the cap of 120 ends the loop if the effect never
        // goes back.
        while (view.IsActive && frames++ < 120)
        {
            fixture.Host.Step();
            // The late step of the frame whose update ended the particles hands the effect back.
            Assert.Equal(system.IsAlive(), view.IsActive);
        }

        Assert.False(view.IsActive);
        // The duration alone takes 30 frames. The burst's particles live about 12 frames from the
        // start, so they are gone well before that, and 45 leaves some slack.
        Assert.InRange(frames, 30, 45);
        Assert.Equal(1, fixture.MemoryPoolOf(template).PooledCount);
        // Getting the same view back proves that it really returned to the pool and can be used
        // again.
        Assert.Same(view, fixture.Pool.Spawn(template));
    }

    [Fact]
    public void An_effect_in_the_ui_starts_a_frame_late_and_hands_itself_back_after_its_duration()
    {
        using var fixture = new PoolFixture();
        var view = fixture.Pool.Spawn(Effect(inUi: true, playOnAwake: true, looping: true));

        fixture.Host.Step();
        // The child has PlayOnAwake off, so its playing shows that the view's delayed start has
        // run.
        Assert.True(view.ParticleSystems[1].IsPlaying);
        // This makes 30 frames since the spawn, one of them spent on the late start, so the effect
        // is still out; two more pass its end. The main system loops and would not die by itself,
        // so the return must come from the timer.
        fixture.Host.Step(29);
        Assert.True(view.IsActive);
        fixture.Host.Step(2);

        Assert.False(view.IsActive);
    }

    [Fact]
    public void An_effect_in_the_ui_whose_main_system_is_not_alive_is_handed_back_in_the_late_step_of_its_spawn_frame()
    {
        using var fixture = new PoolFixture();
        var template = Effect(inUi: true);
        var view = fixture.Pool.Spawn(template);
        // One full round first puts the view in the pool, so the scheduled spawn below takes this
        // same instance and the final checks are about it.
        fixture.Host.Step();
        fixture.Pool.Despawn(view);
        fixture.Host.Step();

        // Spawned during a frame, as game code does, so its delayed start falls in the next frame.
        fixture.Host.Runtime.Scheduler.Schedule(0f, () => fixture.Pool.Spawn(template));
        fixture.Host.Step();

        Assert.False(view.IsActive);
        Assert.Equal(1, fixture.MemoryPoolOf(template).PooledCount);
    }

    [Fact]
    public void A_timed_hand_back_left_from_an_earlier_spawn_does_not_cut_the_next_spawn_short()
    {
        using var fixture = new PoolFixture();
        var template = Effect(inUi: true, playOnAwake: true, looping: true);
        var view = fixture.Pool.Spawn(template);
        fixture.Host.Step(2);
        _ = view.DeSpawn();
        fixture.Host.Step();
        // The respawn comes three frames after the first spawn. A timer left from that spawn would
        // run out about 28 frames from here, inside the 29 steps that follow, and the view would
        // then be inactive too early.
        Assert.Same(view, fixture.Pool.Spawn(template));

        fixture.Host.Step(29);
        Assert.True(view.IsActive);
        // 33 frames after the respawn the new spawn's own timer has run out, so dropping the old
        // one did not stop the new one.
        fixture.Host.Step(4);

        Assert.False(view.IsActive);
    }
}
