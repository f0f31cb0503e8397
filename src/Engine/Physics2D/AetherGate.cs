namespace Engine.Physics2D;

/// <summary>
/// Aether keeps process-wide scratch shapes (the edge cut from a chain while a contact is evaluated, and while a ray
/// is cast at a chain), so two worlds must never step or cast at once. Every step and cast of every world takes this
/// one lock; a game steps one world, so it is never contended there, and parallel tests stay correct.
/// </summary>
internal static class AetherGate
{
    public static readonly Lock Lock = new();
}
