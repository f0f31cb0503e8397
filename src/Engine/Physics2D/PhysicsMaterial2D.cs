namespace Engine.Physics2D;

/// <summary>Surface of a collider: friction and bounciness. Shared by reference; changing one changes every user on its next rebuild.</summary>
public sealed class PhysicsMaterial2D
{
    public const float DEFAULT_FRICTION = 0.4f;

    public static readonly PhysicsMaterial2D Default = new("Default");

    public PhysicsMaterial2D(string name = "PhysicsMaterial2D", float friction = DEFAULT_FRICTION, float bounciness = 0f)
    {
        Name = name;
        Friction = friction;
        Bounciness = bounciness;
    }

    public string Name { get; set; }

    public float Friction { get; set; }

    public float Bounciness { get; set; }
}
