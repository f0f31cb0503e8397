using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// Alpha, interactability and pointer blocking for a whole subtree. Each is inherited: a child is drawn with the
/// product of the alphas above it, is interactable only when every group above it is, and takes no pointer when any
/// group above it does not block the pointer.
/// </summary>
public sealed class CanvasGroup : Component
{
    [SerializeField] private float _alpha = 1f;
    [SerializeField] private bool _interactable = true;
    [SerializeField] private bool _blocksPointer = true;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable
    {
        get => _interactable;
        set => _interactable = value;
    }

    /// <summary>False lets the pointer through the whole subtree to whatever lies below it.</summary>
    public bool BlocksPointer
    {
        get => _blocksPointer;
        set => _blocksPointer = value;
    }

    /// <summary>False when an enabled group on the object or above it refuses interaction.</summary>
    public static bool AllowsInteraction(GameObject gameObject)
    {
        for (var t = gameObject.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false })
                return false;
        }
        return true;
    }
}
