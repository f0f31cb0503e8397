namespace Engine.Physics3D;

public enum ForceMode3D
{
    /// <summary>A force in newtons, acting during the next physics step.</summary>
    Force = 0,

    /// <summary>An instant change of momentum (newton-seconds).</summary>
    Impulse = 1,
}
