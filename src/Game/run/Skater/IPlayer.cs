using Engine.Physics2D;

namespace Client.Game.Player;

/// <summary>The skater view's body, as the run moves and places it.</summary>
public interface IPlayer
{
    /// <summary>The 2D body the skater rides on, laid into the 3D scene.</summary>
    Rigidbody2D Body { get; }
}
