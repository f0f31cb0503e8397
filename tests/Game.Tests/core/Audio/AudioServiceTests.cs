/*
 * Checks the audio service's settings, its play rules and the life of its pooled views. Each test
 * makes its own AudioFixture, creates a service from it and moves time by stepping the host.
 * Settings are checked in the mixer groups and in the preferences, where SimulateCrash comes
 * before the read so that only flushed values count. Views are followed by identity: a played copy
 * goes back to its template's pool when it ends, a held one stays out until it is stopped, and a
 * released one is destroyed.
 */
using System.Numerics;
using Client.Services.Audio;
using Engine.Preferences;
using Engine.Randomness;

namespace Game.Tests.core.Audio;

public class AudioServiceTests
{
    [Fact]
    public void First_launch_turns_both_switches_on_and_both_levels_to_0_dB_and_flushes_the_levels()
    {
        using var fixture = new AudioFixture();

        var service = fixture.CreateService();

        Assert.True(service.IsSoundsEnabled);
        Assert.True(service.IsMusicEnabled);
        Assert.Equal(1f, service.CurrentSfxLevel.Value);
        Assert.Equal(1f, service.CurrentMusicLevel.Value);
        // The highest level, 1, corresponds to 0 dB, so the mixer leaves the sound unchanged.
        Assert.Equal(0f, fixture.Sounds.volume);
        Assert.Equal(0f, fixture.Music.volume);
        // Unflushed values are lost here, so the two reads below show that the levels were written
        // through.
        fixture.Preferences.SimulateCrash();
        Assert.Equal(1f, fixture.Preferences.GetFloat(AudioService.CURRENT_SFX_LEVEL));
        Assert.Equal(1f, fixture.Preferences.GetFloat(AudioService.CURRENT_MUSIC_LEVEL));
    }

    /// <summary>
    /// The level is first limited to 0..1, with NaN counted as 0, and then mapped in a straight
    /// line to decibels as 80 × level − 80. So 0.5 gives -40, 0.25 gives -60, and -2 becomes 0 and
    /// gives -80.
    /// </summary>
    [Theory]
    [InlineData(false, 1.7f, 1f, 0f)]
    [InlineData(false, -2f, 0f, -80f)]
    [InlineData(false, 0.5f, 0.5f, -40f)]
    [InlineData(false, float.NaN, 0f, -80f)]
    [InlineData(true, 1.7f, 1f, 0f)]
    [InlineData(true, -2f, 0f, -80f)]
    [InlineData(true, 0.25f, 0.25f, -60f)]
    public void A_level_is_clamped_sets_its_mixer_volume_in_decibels_and_is_stored_at_once(bool music, float level, float stored, float decibels)
    {
        using var fixture = new AudioFixture();
        var service = fixture.CreateService();
        var heard = new List<float>();
        var property = music ? service.CurrentMusicLevel : service.CurrentSfxLevel;
        // Subscribing does not deliver the current value, so the list holds only later changes.
        property.Subscribe(heard.Add);

        if (music)
            service.SetMusicLevel(level);
        else
            service.SetSFXLevel(level);

        Assert.Equal(stored, property.Value);
        Assert.Equal(decibels, (music ? fixture.Music : fixture.Sounds).volume, 4);
        // The other group keeps its 0 dB, which shows that the two levels do not affect each
        // other.
        Assert.Equal(0f, (music ? fixture.Sounds : fixture.Music).volume);
        // The level starts at 1. A request of 1.7 is limited to 1, changes nothing and so notifies
        // nobody.
        Assert.Equal(stored == 1f ? [] : [stored], heard);
        fixture.Preferences.SimulateCrash();
        Assert.Equal(stored, fixture.Preferences.GetFloat(music ? AudioService.CURRENT_MUSIC_LEVEL : AudioService.CURRENT_SFX_LEVEL));
    }

    [Fact]
    public void Stored_levels_and_switches_are_read_back_and_any_switch_value_but_1_is_off()
    {
        var preferences = new InMemoryPreferences();
        preferences.SetFloat(AudioService.CURRENT_SFX_LEVEL, 0.25f);
        // Out of range on purpose: it must be read as 1 and also be corrected in the preferences.
        preferences.SetFloat(AudioService.CURRENT_MUSIC_LEVEL, 3f);
        // A switch counts as on only when the stored number is exactly 1, so 2 means off.
        preferences.SetInt(AudioService.CURRENT_SFX_ENABLE, 2);
        preferences.SetInt(AudioService.CURRENT_MUSIC_ENABLE, 1);
        using var fixture = new AudioFixture(preferences);

        var service = fixture.CreateService();

        Assert.False(service.IsSoundsEnabled);
        Assert.True(service.IsMusicEnabled);
        Assert.Equal(-60f, fixture.Sounds.volume, 4);
        Assert.Equal(1f, service.CurrentMusicLevel.Value);
        Assert.Equal(1f, preferences.GetFloat(AudioService.CURRENT_MUSIC_LEVEL));
    }

    [Fact]
    public void Switches_are_flushed_at_once_and_gate_later_plays_only()
    {
        using var fixture = new AudioFixture();
        var service = fixture.CreateService();
        // Started before the switches go off, to show further down that turning music off does not
        // stop a track already playing.
        var music = service.Play(BackgroundSourceType.Game_default);

        service.SetSoundsEnabled(false);
        service.SetMusicEnabled(false);
        fixture.Preferences.SimulateCrash();

        // The default of 1 would read as on, so a result of 0 can only be the stored value.
        Assert.Equal(0, fixture.Preferences.GetInt(AudioService.CURRENT_SFX_ENABLE, 1));
        Assert.Equal(0, fixture.Preferences.GetInt(AudioService.CURRENT_MUSIC_ENABLE, 1));
        Assert.Null(service.Play(AudioSourceType.ButtonClick));
        Assert.Null(service.Play(AudioSourceType.ButtonClick, each: 1));
        Assert.Null(service.PlaySmoothly(AudioSourceType.Grind));
        Assert.Null(service.Play(BackgroundSourceType.Game_default));
        fixture.Host.Step(10);
        Assert.True(music!.Source!.IsPlaying);
        // Asking for a view to hold is not a play and works even with sounds off.
        Assert.NotNull(service.GetSourceView(AudioSourceType.ButtonClick));

        // A second service over the same preferences stands for the next launch. Turning its music
        // on must leave its sounds off.
        var next = fixture.CreateService();
        Assert.False(next.IsSoundsEnabled);
        Assert.False(next.IsMusicEnabled);
        next.SetMusicEnabled(true);
        Assert.NotNull(next.Play(BackgroundSourceType.Game_default));
        Assert.Null(next.Play(AudioSourceType.ButtonClick));
    }

    /// <summary>
    /// With a count of 3, calls 3, 6 and 9 sound. Zero and negative counts never do, and must not
    /// throw either.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 3, 6, 9 })]
    [InlineData(1, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(0, new int[0])]
    [InlineData(-2, new int[0])]
    public void Every_nth_play_sounds_on_the_multiples_of_its_count_and_0_never_does(int each, int[] expected)
    {
        using var fixture = new AudioFixture();
        var service = fixture.CreateService();
        var played = new List<int>();

        for (var call = 1; call <= 9; call++)
        {
            // A call that is skipped returns null, so a view means that this call sounded.
            if (service.Play(AudioSourceType.ButtonClick, each) is { } view)
            {
                played.Add(call);
                Assert.True(view.Source!.IsPlaying);
            }
        }

        Assert.Equal(expected, played);
    }

    [Fact]
    public void Every_nth_play_counts_all_sounds_together_and_not_while_sounds_are_off()
    {
        using var fixture = new AudioFixture();
        var service = fixture.CreateService();

        // One counter serves all sounds: the click makes it 1 and the grind 2. The call with
        // sounds off is not counted, so the last call is the third and plays; had it been counted,
        // that call would be the fourth and stay silent.
        Assert.Null(service.Play(AudioSourceType.ButtonClick, 3));
        Assert.Null(service.Play(AudioSourceType.Grind, 3));
        service.SetSoundsEnabled(false);
        Assert.Null(service.Play(AudioSourceType.Grind, 3));
        service.SetSoundsEnabled(true);

        Assert.NotNull(service.Play(AudioSourceType.Grind, 3));
    }

    [Fact]
    public void A_random_pitch_stays_on_the_pooled_copy_for_its_next_plain_play()
    {
        using var fixture = new AudioFixture();
        var service = fixture.CreateService();
        // A fixed seed makes the drawn pitch the same in each run.
        GameRandom.Seed(42);

        var first = service.Play(AudioSourceType.ButtonClick, randomizePitch: true)!;
        var pitch = first.Source!.Pitch;
        Assert.InRange(pitch, AudioService.MIN_PITCH_VALUE, AudioService.MAX_PITCH_VALUE);
        // The copy has to be back in the pool first, otherwise the next play would get a different
        // one.
        Assert.True(fixture.Host.StepUntil(() => !first.IsSpawned, 60));

        var second = service.Play(AudioSourceType.ButtonClick)!;

        Assert.Same(first, second);
        // A plain play does not reset the pitch, so whoever needs the normal pitch on a reused
        // copy has to set it.
        Assert.Equal(pitch, second.Source!.Pitch);
    }

    [Fact]
    public void A_played_sound_returns_to_its_pool_when_it_ends_reset_to_the_origin()
    {
        using var fixture = new AudioFixture();
        var service = fixture.CreateService();
        var view = service.Play(AudioSourceType.ButtonClick)!;
        Assert.Same(fixture.SourcesContainer.Transform, view.Transform.Parent);
        Assert.Equal("Click(Clone)", view.Name);
        // Moved away from the origin so that the reset on return can be seen.
        view.Transform.Position = new Vector3(3f, 4f, 5f);

        // After six frames the clip has run out but the view is still spawned; the seventh frame
        // returns it.
        fixture.Host.Step(AudioFixture.CLICK_FRAMES);
        Assert.True(view.IsSpawned);
        fixture.Host.Step();

        Assert.False(view.IsSpawned);
        Assert.False(view.GameObject.ActiveSelf);
        // The return also moves the view from the sources container to its pool's own transform.
        Assert.Same(fixture.PoolOf(fixture.Click).Transform, view.Transform.Parent);
        Assert.Equal(Vector3.Zero, view.Transform.Position);
        Assert.Equal(1, fixture.PoolOf(fixture.Click).PooledCount);
    }

    [Fact]
    public void A_held_view_stays_with_its_holder_through_silence_and_one_shots_until_stopped()
    {
        using var fixture = new AudioFixture();
        var service = fixture.CreateService();

        var view = service.GetSourceView(AudioSourceType.ButtonClick)!;
        Assert.False(view.Source!.IsPlaying);
        // A view obtained by Play would go back once silent; a held one must not, although it has
        // not played at all yet.
        fixture.Host.Step(5);
        Assert.True(view.IsSpawned);
        view.Source.Pitch = 0.9f;
        view.PlayOneShot();
        view.PlayOneShot();
        // At pitch 0.9 a click lasts just under seven frames, so both one-shots are over well
        // before the twentieth.
        fixture.Host.Step(20);
        Assert.True(view.IsSpawned);
        Assert.True(view.GameObject.ActiveSelf);
        // The held view is not in the pool, so the play needs another copy.
        Assert.NotSame(view, service.Play(AudioSourceType.ButtonClick));

        service.Stop(view);
        // Stopping twice must not put the view into the pool twice, which would let two callers
        // share it; the count of 1 below checks this. A null view is accepted.
        service.Stop(view);
        service.Stop(null);

        Assert.False(view.IsSpawned);
        Assert.Equal(1, fixture.PoolOf(fixture.Click).PooledCount);
        Assert.Same(view, service.Play(AudioSourceType.ButtonClick));
    }

    [Fact]
    public void A_released_source_is_destroyed_and_never_handed_out_again()
    {
        using var fixture = new AudioFixture();
        var service = fixture.CreateService();
        var held = service.GetSourceView(AudioSourceType.ButtonClick)!;
        var playing = service.Play(AudioSourceType.ButtonClick)!;

        service.ReleaseSource(held);
        service.ReleaseSource(playing);
        // Stopping a released view must not bring it back into the pool.
        service.Stop(playing);
        Assert.False(playing.Source!.IsPlaying);
        // Played before the frame ends, when the released objects may not be destroyed yet; the
        // pool must already have dropped them.
        var sameFrame = service.Play(AudioSourceType.ButtonClick)!;
        fixture.Host.Step();
        var nextFrame = service.Play(AudioSourceType.ButtonClick)!;

        Assert.True(held.IsDestroyed);
        Assert.True(playing.IsDestroyed);
        Assert.False(sameFrame.IsDestroyed);
        Assert.False(nextFrame.IsDestroyed);
        Assert.NotSame(sameFrame, nextFrame);
        Assert.Equal(0, fixture.PoolOf(fixture.Click).PooledCount);
        // Only the two new views count as active. The first has played for one frame of six, so
        // the second play could not reuse it.
        Assert.Equal(2, fixture.PoolOf(fixture.Click).ActiveObjects.Count);
    }

    [Fact]
    public void Releasing_a_source_already_back_in_its_pool_is_refused_and_the_pool_keeps_it()
    {
        using var fixture = new AudioFixture();
        var service = fixture.CreateService();
        var idle = service.GetSourceView(AudioSourceType.ButtonClick)!;
        // Stop has already returned the view, so from here on it belongs to the pool and not to
        // the caller.
        service.Stop(idle);

        service.ReleaseSource(idle);
        service.ReleaseSource(null);
        fixture.Host.Step();

        Assert.False(idle.IsDestroyed);
        // The refusal is visible only as a logged warning; the call does not throw.
        Assert.True(fixture.Host.LogCapture.Contains(Engine.Diagnostics.LogLevel.Warning, "back in its pool"));
        Assert.Same(idle, service.Play(AudioSourceType.ButtonClick));
    }

    [Fact]
    public void A_smooth_play_starts_silent_and_eases_up_to_the_authored_volume()
    {
        using var fixture = new AudioFixture();
        var service = fixture.CreateService();

        var view = service.PlaySmoothly(AudioSourceType.Grind)!;
        Assert.Equal(0f, view.Source!.Volume);
        fixture.Host.Step();
        // The first frame covers 5/60 of the way from silence to the authored volume: 0.8 × 5 / 60
        // is about 0.0667.
        Assert.Equal(AudioFixture.GRIND_VOLUME * 5f / 60f, view.Source.Volume, 4);
        fixture.Host.Step(120);

        // Compared to three decimals only, since an eased value may come very close to its target
        // without meeting it exactly.
        Assert.Equal(AudioFixture.GRIND_VOLUME, view.Source.Volume, 3);
    }

    [Fact]
    public void Unconfigured_sounds_and_empty_templates_give_nothing_and_the_first_item_of_a_type_wins()
    {
        using var fixture = new AudioFixture();
        var service = fixture.CreateService();

        // Checkpoint has no item at all, while Marker has an item without a view; both must give
        // null and not throw.
        Assert.Null(service.Play(AudioSourceType.Checkpoint));
        Assert.Null(service.Play(AudioSourceType.Marker));
        Assert.Null(service.GetSourceView(AudioSourceType.Marker));
        // Of the two ButtonClick items the first is the click, which does not loop, and the second
        // is the looping grind, so this tells which one was chosen.
        Assert.False(service.Play(AudioSourceType.ButtonClick)!.Source!.Loop);
    }
}
