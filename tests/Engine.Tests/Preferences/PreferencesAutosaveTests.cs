/*
 * Checks when the autosave writes a changed store, by counting saves on an in-memory store while
 * the host runs frames. The constructor attaches the autosave before each test, so tests only
 * write, step and look at SaveCount.
 */
using Engine.Hosting;
using Engine.Preferences;

namespace Engine.Tests.Preferences;

/// <summary>The autosave runs on host frames: 60 frames of 1/60 s make one second.</summary>
public sealed class PreferencesAutosaveTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly InMemoryPreferences _store = new();

    public PreferencesAutosaveTests() => PreferencesAutosave.Attach(_host.Runtime, _store);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_write_is_saved_about_one_second_later()
    {
        _store.SetInt("a", 1);

        _host.Step(30);
        Assert.Equal(0, _store.SaveCount);

        // Together with the 30 frames before, this allows 70 frames, so the save may come slightly
        // after one second.
        Assert.True(_host.StepUntil(() => _store.SaveCount == 1, maxFrames: 40));
        Assert.False(_store.HasUnsavedChanges);
    }

    [Fact]
    public void Writes_every_frame_are_saved_at_most_once_a_second()
    {
        for (var frame = 0; frame < 5 * 60; frame++)
        {
            _store.SetInt("frame", frame);
            _host.Step();
        }

        // Five seconds of frames give five saves, or four if the last falls just past the end.
        Assert.InRange(_store.SaveCount, 4, 5);
    }

    [Fact]
    public void A_clean_store_is_never_saved()
    {
        _host.Step(200);

        Assert.Equal(0, _store.SaveCount);
    }

    [Fact]
    public void Saves_go_on_while_time_is_stopped()
    {
        // A time scale of zero stops game time, so the wait has to run on unscaled time.
        _host.Runtime.Time.TimeScale = 0f;
        _store.SetInt("paused", 1);

        Assert.True(_host.StepUntil(() => _store.SaveCount == 1, maxFrames: 70));
    }

    [Fact]
    public void An_explicit_save_restarts_the_wait()
    {
        _store.SetInt("a", 1);
        _host.Step(50);
        _store.Save();
        // This frame lets the autosave see a clean store, which resets its wait. Without the
        // reset, the 50 frames already counted plus the next 30 would pass 60 and save too early.
        _host.Step();
        _store.SetInt("b", 2);

        _host.Step(30);

        Assert.Equal(1, _store.SaveCount);
        Assert.True(_host.StepUntil(() => _store.SaveCount == 2, maxFrames: 40));
    }

    [Fact]
    public void A_crash_loses_only_the_writes_of_the_last_second()
    {
        _store.SetInt("level", 1);
        // Two seconds are enough to save level 1, while the later writes are only half a second
        // old when the crash drops them.
        _host.Step(120);
        _store.SetInt("level", 2);
        _store.SetString("skin", "new");
        _host.Step(30);

        _store.SimulateCrash();

        Assert.Equal(1, _store.GetInt("level"));
        Assert.False(_store.HasKey("skin"));
        Assert.False(_store.HasUnsavedChanges);
    }
}
