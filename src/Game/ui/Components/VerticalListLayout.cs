using System.Numerics;
using Engine.Scenes;
using Engine.UI;

namespace Client.UI.Components;

/// <summary>
/// Lines up the active children of its object from the top down, each below the one before with
/// <see cref="Spacing"/> between them, so lists made at run time need no positions of their own.
/// </summary>
public sealed class VerticalListLayout : Component, IUpdate
{
    [SerializeField] private float _spacing = 20f;

    public float Spacing
    {
        get => _spacing;
        set => _spacing = value;
    }

    public void Update()
    {
        var top = 0f;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (!child.ActiveSelf || child.GetComponent<RectTransform>() is not { } rect)
                continue;
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, top - rect.SizeDelta.Y * 0.5f);
            top -= rect.SizeDelta.Y + _spacing;
        }
    }
}
