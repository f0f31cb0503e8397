/*
 * Drives LoadingProgressService alone, checking how the global value is worked out and on which
 * frame completion is raised.
 */
using Client.Services.LoadingProgress;
using Engine.Hosting;

namespace Game.Tests.core.LoadingProgress;

public class LoadingProgressServiceTests
{
    [Fact]
    public void Global_progress_is_the_mean_of_the_tasks_and_the_start_up_entry()
    {
        using var host = new HeadlessHost();
        var service = new LoadingProgressService();

        service.UpdateProgress("MAIN_LOADING", 0f);
        Assert.Equal(0f, service.GlobalProgressValue.Value);
        service.UpdateProgress("MAIN_LOADING", 1f);
        Assert.Equal(1f, service.GetProgress("MAIN_LOADING"));

        service.CompleteGlobalLoading();
        Assert.Equal(1f, service.GlobalProgressValue.Value);
        service.UpdateProgress("@LEVEL_SERVICE", 0.5f);
        // The start-up entry at 1 and the level at 0.5 give (1 + 0.5) / 2 = 0.75.
        Assert.Equal(0.75f, service.GlobalProgressValue.Value);
        // 1.5 reads back as 1. The global value stays 0.75, not the 0.83 of a three-way mean, so
        // this finished task has no share in it.
        service.UpdateProgress("a", 1.5f);
        Assert.Equal(1f, service.GetProgress("a"));
        service.RemoveProgress("never-added");
        Assert.Equal(0.75f, service.GlobalProgressValue.Value);
    }

    [Fact]
    public void Completion_is_raised_on_a_later_frame_once_every_task_is_done()
    {
        // The service is not handed the host, yet completion arrives only when the host steps.
        using var host = new HeadlessHost();
        var service = new LoadingProgressService();
        var completions = 0;
        service.OnGlobalLoadingCompleted += () => completions++;
        service.UpdateProgress("level", 0.5f);

        service.CompleteGlobalLoading();
        host.Step(3);
        Assert.Equal(0, completions);

        service.UpdateProgress("level", 1f);
        Assert.Equal(0, completions);
        host.Step();
        Assert.Equal(1, completions);

        // Completing again raises the event again, so handlers must expect repeats.
        service.CompleteGlobalLoading();
        host.Step();
        Assert.Equal(2, completions);
    }
}
