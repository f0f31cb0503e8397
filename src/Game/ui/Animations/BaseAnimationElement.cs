using Engine.Scenes;

namespace Client.UI.Animations;

/// <summary>A staged part of an animated screen: put in its hidden state, then shown or hidden over time.</summary>
public interface IUIAnimationElement
{
    /// <summary>True when the screen waits for this element's show before it goes on.</summary>
    bool IsAwait { get; }

    void ResetPosition();

    Task Show();

    Task Hide();
}

/// <summary>An animation element placed on a screen's objects, its awaiting switch set in content.</summary>
public abstract class BaseAnimationElement : Component, IUIAnimationElement
{
    [SerializeField] private bool _isAwait;

    public bool IsAwait
    {
        get => _isAwait;
        set => _isAwait = value;
    }

    public abstract void ResetPosition();

    public abstract Task Show();

    public abstract Task Hide();
}
