/*
 * Supplies the swipe test that the base class runs at activation and then once a frame.
 */
using Client.Game.Inputs;
using Engine.Scenes;

namespace Client.Game.Zones;

/// <summary>Completes on a swipe in the set direction; swipes in other directions are ignored.</summary>
public sealed class SwipeListener : FrameWatchTutorial
{
    [SerializeField] private SwipeDirection _swipeDirection;
    [NonSerialized] private SwipeController? _swipeController;

    public SwipeListener()
    {
    }

    public SwipeListener(SwipeDirection swipeDirection) => _swipeDirection = swipeDirection;

    protected override bool IsInputMade()
    {
        _swipeController ??= DiContainer?.Resolve<SwipeController>();
        // Only a starting value for the ref argument: it is compared after HasSwiped returns true,
        // so a listener set to Down does not complete when there was no swipe.
        var direction = SwipeDirection.Down;
        return _swipeController is not null && _swipeController.HasSwiped(ref direction) && direction == _swipeDirection;
    }
}
