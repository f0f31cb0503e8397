/*
 * Lets PlayerView mount a board through its Transform without depending on the board's concrete
 * class.
 */
using Client.Common.Pool;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;

namespace Client.Game.Player;

public interface ISkateboard
{
    Transform Transform { get; }

    PoolableObject Poolable { get; }

    Animator AnimationStateMachine { get; }

    MeshRenderer[] Renderers { get; }
}
