using Engine.Injection;
using Engine.Scenes;

namespace Client.Common;

/// <summary>
/// A component that has itself injected from its scene's container when it wakes, for copies made without one (a
/// pool's plain copies of a template). A copy the container already injected is left as it is.
/// </summary>
public abstract class AutoInjectComponent : Component
{
    private bool _isInjected;

    protected override void Awake()
    {
        if (!_isInjected && GameObject.Scene?.Context is SceneContext { Container: { } container })
            container.Inject(this);
    }

    [Inject]
    private void MarkInjected() => _isInjected = true;
}
