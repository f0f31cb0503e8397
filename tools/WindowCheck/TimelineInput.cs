using Engine.Input;

namespace WindowCheck;

/// <summary>
/// Plays a script's input steps, sorted by frame: the host polls once at the start of every frame, so the n-th poll is
/// frame n and delivers the steps of that frame, in the script's order.
/// </summary>
public sealed class TimelineInput(IReadOnlyList<InputStep> steps) : IInputSource
{
    private readonly ScriptedInput _script = new();
    private int _frame;
    private int _next;

    public void Poll(InputState state)
    {
        _frame++;
        for (; _next < steps.Count && steps[_next].Frame <= _frame; _next++)
            Queue(steps[_next]);
        _script.Poll(state);
    }

    private void Queue(InputStep step)
    {
        switch (step.Action)
        {
            case InputAction.KeyDown:
                _script.Press(step.Key);
                break;
            case InputAction.KeyUp:
                _script.Release(step.Key);
                break;
            case InputAction.PointerDown:
                _script.PressPointer(step.At);
                break;
            case InputAction.PointerMove:
                _script.MovePointer(step.At);
                break;
            case InputAction.PointerUp:
                _script.ReleasePointer();
                break;
            case InputAction.Type:
                _script.Type(step.Text);
                break;
        }
    }
}
