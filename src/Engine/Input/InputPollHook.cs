namespace Engine.Input;

/// <summary>The input hook of a runtime: at the start of every frame it clears last frame's events and polls its source.</summary>
public sealed class InputPollHook(IInputSource source) : IFrameHook
{
    private readonly InputState _state = new();

    public IInput Input => _state;

    public static InputPollHook Install(EngineRuntime runtime, IInputSource source)
    {
        var hook = new InputPollHook(source);
        runtime.AddInputHook(hook);
        return hook;
    }

    public void OnFrame(EngineRuntime runtime)
    {
        _state.BeginFrame();
        source.Poll(_state);
    }
}
