/*
 * Measures the managed memory allocated while a pooled sound plays out and returns to its pool.
 */
using Client.Services.Audio;
using Engine.Tests;

namespace Game.Tests.core.Audio;

[Collection(AllocationMeasurement.NAME)]
public class AudioAllocationTests
{
    [Fact]
    public void The_frames_of_a_warm_sound_up_to_its_return_to_the_pool_allocate_nothing()
    {
        using var fixture = new AudioFixture();
        var service = fixture.CreateService();
        // The first play creates the copy, so only reuse is measured.
        var first = service.Play(AudioSourceType.ButtonClick)!;
        Assert.True(fixture.Host.StepUntil(() => !first.IsSpawned, 60));
        var view = service.Play(AudioSourceType.ButtonClick)!;

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Six audible frames plus the one that returns the view; assertions wait until after the
        // second reading.
        fixture.Host.Step(AudioFixture.CLICK_FRAMES + 1);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Same(first, view);
        Assert.False(view.IsSpawned);
    }
}
