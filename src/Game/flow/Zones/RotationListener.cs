/*
 * Supplies the steering test for the per-frame watch: Prepare fetches the inputs at each
 * activation and IsInputMade scans them.
 */
using Client.Game.Inputs;

namespace Client.Game.Zones;

/// <summary>Completes when any control source steers left or right.</summary>
public sealed class RotationListener : FrameWatchTutorial
{
    [NonSerialized] private IReadOnlyList<IPlayerInput> _inputs = [];

    protected override void Prepare() => _inputs = DiContainer?.Resolve<IReadOnlyList<IPlayerInput>>() ?? [];

    protected override bool IsInputMade()
    {
        for (var i = 0; i < _inputs.Count; i++)
        {
            // There is no dead zone: -0.1 and 0.1 both complete the tutorial.
            if (_inputs[i].HorizontalValue != 0f)
                return true;
        }
        return false;
    }
}
