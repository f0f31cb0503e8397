namespace Client.Game.Inputs;

/// <summary>The touch controls: the game screen's jump area and its rotation joystick.</summary>
public class PlayerTouchScreenInput : IPlayerInput
{
    public event Action? OnJumpButtonDown;

    public event Action? OnJumpButtonUp;

    public float HorizontalValue { get; private set; }

    public bool IsActive { get; set; }

    public void JumpButtonDown()
    {
        if (IsActive)
            OnJumpButtonDown?.Invoke();
    }

    public void JumpButtonUp()
    {
        if (IsActive)
            OnJumpButtonUp?.Invoke();
    }

    /// <summary>Stored whether or not the source is on, so the joystick's value is current when it comes on.</summary>
    public void SetHorizontalValue(float horizontalValue) => HorizontalValue = horizontalValue;
}
