using Engine.Input;
using Engine.Loop;

namespace Client.Game.Inputs;

/// <summary>The desktop controls: Space jumps, the Left and Right arrows spin in the air.</summary>
public class PlayerKeyboardInput(IInput input) : IPlayerInput, ITickable
{
    public event Action? OnJumpButtonDown;

    public event Action? OnJumpButtonUp;

    public float HorizontalValue { get; private set; }

    public bool IsActive { get; set; }

    public void Tick()
    {
        if (!IsActive)
            return;
        HorizontalValue = input.GetKey(Key.LeftArrow) ? -1f : input.GetKey(Key.RightArrow) ? 1f : 0f;
        // A tap within one frame still reads as a press, then a release.
        if (input.GetKeyDown(Key.Space))
            OnJumpButtonDown?.Invoke();
        if (input.GetKeyUp(Key.Space))
            OnJumpButtonUp?.Invoke();
    }
}
