namespace Engine;

/// <summary>
/// The engine's own per-frame systems. Each has one place in <see cref="EngineRuntime.RunFrame"/>, so the frame
/// order is the same whichever of them the game happened to touch first.
/// </summary>
internal enum FrameSystem
{
    /// <summary>Right after time advances: the time scale eases toward its last request, for the frames after.</summary>
    TimeScale,

    /// <summary>Right after the input hooks: UI layout, pointer routing and typed keys.</summary>
    UiRouting,

    /// <summary>Right after the tick list: every tween moves.</summary>
    Tweens,

    /// <summary>Frame end, first: the frame's sound goes out before a save can hold the frame up.</summary>
    AudioMixing,

    /// <summary>Frame end, after the audio: dirty preferences are saved.</summary>
    PreferencesAutosave,
}

/// <summary>The engine's simulations, stepped in this order in every fixed step, their contacts delivered in the same order after.</summary>
internal enum FixedStepSystem
{
    Physics2D,
    Physics3D,
}
