/*
 * Gives tests a skateboard built from one bare game object that carries the pool and animator
 * components, so a skater can hold it; it has no renderers.
 */
using Client.Common.Pool;
using Client.Game.Player;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Tests.run;

internal sealed class FakeBoard : ISkateboard
{
    private readonly GameObject _root = new("board");

    public FakeBoard()
    {
        Poolable = _root.AddComponent<PoolableObject>();
        AnimationStateMachine = _root.AddComponent<Animator>();
    }

    public Transform Transform => _root.Transform;

    public PoolableObject Poolable { get; }

    public Animator AnimationStateMachine { get; }

    public MeshRenderer[] Renderers => [];
}
