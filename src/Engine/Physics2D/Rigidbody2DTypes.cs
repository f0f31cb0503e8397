namespace Engine.Physics2D;

public enum RigidbodyType2D
{
    /// <summary>Moved by forces, gravity and contacts.</summary>
    Dynamic = 0,

    /// <summary>Moved only by its velocity or <see cref="Rigidbody2D.MovePosition"/>; pushes dynamic bodies, is never pushed.</summary>
    Kinematic = 1,

    /// <summary>Does not move in the simulation; follows its transform.</summary>
    Static = 2,
}

public enum ForceMode2D
{
    /// <summary>A force in newtons, acting during the next physics step.</summary>
    Force = 0,

    /// <summary>An instant change of momentum (newton-seconds).</summary>
    Impulse = 1,
}

[Flags]
public enum RigidbodyConstraints2D
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezeRotation = 4,
    FreezePosition = FreezePositionX | FreezePositionY,
    FreezeAll = FreezePosition | FreezeRotation,
}
