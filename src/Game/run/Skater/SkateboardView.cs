using Client.Common.Pool;
using Client.Game.Skins;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;

namespace Client.Game.Player;

/// <summary>The pooled board the skins controller attaches to the skater's skate point.</summary>
public class SkateboardView : SkinModel, ISkateboard
{
    [SerializeField] private Animator _animationStateMachine = null!;
    [SerializeField] private MeshRenderer[] _renderers = [];

    public virtual PoolableObject Poolable => this;

    public virtual Animator AnimationStateMachine => _animationStateMachine;

    public virtual MeshRenderer[] Renderers => _renderers;

    protected override void Start()
    {
        // Content cannot name the renderers the mesh props add when they wake; they are all in place by now.
        if (_renderers.Length == 0)
            _renderers = [.. GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true)];
    }
}
