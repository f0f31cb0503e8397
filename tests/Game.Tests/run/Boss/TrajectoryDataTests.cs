using Client.Game.Boss;
using Engine.Tweening;

namespace Game.Tests.run.Boss;

public sealed class TrajectoryDataTests
{
    private const float STEP = 0.02f;

    [Fact]
    public void A_curve_of_two_seconds_runs_its_factor_from_0_to_1_and_restarts_every_two_seconds()
    {
        var trajectory = new TrajectoryData(AnimationCurve.Linear(), offsetValue: 3f, duration: 2f);
        var restarts = new List<int>();
        var highest = 0f;

        for (var step = 1; step <= 400; step++)
        {
            var value = trajectory.GetValue(STEP);
            if (value == 0f)
                restarts.Add(step);
            else
                highest = MathF.Max(highest, value);
        }

        // A step past the end restarts the loop at 0 instead of carrying the remainder, so each loop is 2 s and one step.
        Assert.Equal(3, restarts.Count);
        Assert.InRange(restarts[0] * STEP, 2f, 2f + STEP + 1e-4f);
        Assert.All(restarts.Zip(restarts.Skip(1), (a, b) => (b - a) * STEP), period => Assert.InRange(period, 2f, 2f + STEP + 1e-4f));
        Assert.Equal(3f, highest, 2);
    }
}
