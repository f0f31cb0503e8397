/*
 * Checks that TimeScaleController eases the runtime's time scale towards a requested target at a
 * given speed. The tests get the controller for the host's runtime, make requests and step frames
 * of 0.05 s, which is what moves the scale.
 */
using Engine.Hosting;
using Engine.Timing;

namespace Engine.Tests.Timing;

public sealed class TimeScaleControllerTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameDelta: 0.05f);

    public void Dispose() => _host.Dispose();

    /// <summary>A request (0.3, 2) from 1, in frames of 0.05 s: the scale moves 0.1 a frame whatever it is already.</summary>
    [Theory]
    [InlineData(1, 0.9f)]
    [InlineData(2, 0.8f)]
    [InlineData(7, 0.3f)]
    [InlineData(20, 0.3f)]
    public void A_request_eases_by_its_speed_per_unscaled_second_and_stops_at_its_target(int frames, float expected)
    {
        // Were the easing itself slowed by the scale, the second frame would move only 0.09 and
        // end at 0.81, not 0.8.
        TimeScaleController.For(_host.Runtime).Request(0.3f, 2f);

        _host.Step(frames);

        Assert.Equal(expected, _host.Runtime.Time.TimeScale, 4);
    }

    [Fact]
    public void A_later_request_wins_from_where_the_scale_stands()
    {
        var controller = TimeScaleController.For(_host.Runtime);
        controller.Request(0.3f, 2f);
        _host.Step(3);

        // Three frames have brought the scale to 0.7. The new request moves 0.05 a frame from
        // there, so two frames give 0.8.
        controller.Request(1f, 1f);
        _host.Step(2);

        Assert.Equal(0.8f, _host.Runtime.Time.TimeScale, 4);
        Assert.Equal(1f, controller.Target);
        // Ten frames could add 0.5, but the scale must stop exactly on 1.
        _host.Step(10);
        Assert.Equal(1f, _host.Runtime.Time.TimeScale);
    }
}
