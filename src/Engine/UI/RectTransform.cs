using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// The layout of a UI element inside its parent's rectangle: anchors and pivot as fractions of the parent, a size
/// added to the anchored span and a position of the pivot from the anchor point. Units are canvas units (y up);
/// under a screen canvas world positions are window pixels measured from the bottom-left corner.
/// The layout is the truth: it rewrites the object's local position whenever the element is laid out.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    [SerializeField] private Vector2 _anchorMin = Half;
    [SerializeField] private Vector2 _anchorMax = Half;
    [SerializeField] private Vector2 _pivot = Half;
    [SerializeField] private Vector2 _sizeDelta = new(100f, 100f);
    [SerializeField] private Vector2 _anchoredPosition;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Change(ref _anchoredPosition, value);
    }

    /// <summary>The rectangle laid out under another rectangle, or null at the top of a UI tree.</summary>
    public RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>The element's size: the anchored span of the parent plus <see cref="SizeDelta"/>.</summary>
    public Vector2 Size
    {
        get
        {
            var parent = ParentRect;
            return parent is null ? _sizeDelta : parent.Size * (_anchorMax - _anchorMin) + _sizeDelta;
        }
    }

    /// <summary>The rectangle in the element's own space, the pivot at the origin.</summary>
    public Rect LocalRect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The world rectangle (rotation is ignored by the UI), laid out first.</summary>
    public Rect WorldRect
    {
        get
        {
            LayOutChain();
            return LaidOutWorldRect;
        }
    }

    /// <summary>The world rectangle as last laid out; for painting right after the whole tree was laid out.</summary>
    internal Rect LaidOutWorldRect
    {
        get
        {
            var local = LocalRect;
            var a = Transform.TransformPoint(new Vector3(local.X, local.Y, 0f));
            var b = Transform.TransformPoint(new Vector3(local.X + local.Width, local.Y + local.Height, 0f));
            return Rect.FromCorners(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        }
    }

    /// <summary>The world position of the pivot; setting it moves the anchored position to match.</summary>
    public Vector3 WorldPosition
    {
        get
        {
            LayOutChain();
            return Transform.Position;
        }
        set
        {
            var parent = ParentRect;
            if (parent is null)
            {
                Transform.Position = value;
                return;
            }
            parent.LayOutChain();
            var local = Transform.Parent!.InverseTransformPoint(value);
            _anchoredPosition = new Vector2(local.X, local.Y) - AnchorReference(parent);
            ApplyLayout(local.Z);
        }
    }

    /// <summary>Stretches the element over its whole parent.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
        LayOut();
    }

    /// <summary>Writes the local position from the layout; a top-level rectangle is placed by its canvas instead.</summary>
    public void LayOut()
    {
        if (ParentRect is null)
            return;
        ApplyLayout(Transform.LocalPosition.Z);
    }

    /// <summary>Lays out this element and every element below it, parents first.</summary>
    public void LayOutHierarchy()
    {
        LayOut();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].GameObject.GetComponent<RectTransform>()?.LayOutHierarchy();
    }

    private void LayOutChain()
    {
        var parent = ParentRect;
        if (parent is null)
            GetComponent<Canvas>()?.FitIfRoot();
        else
            parent.LayOutChain();
        LayOut();
    }

    private void ApplyLayout(float z)
    {
        var parent = ParentRect;
        if (parent is null)
            return;
        var xy = AnchorReference(parent) + _anchoredPosition;
        var local = new Vector3(xy.X, xy.Y, z);
        if (Transform.LocalPosition != local)
            Transform.LocalPosition = local;
    }

    /// <summary>The anchor point of this element (the pivot's blend of its anchors) in the parent's space.</summary>
    private Vector2 AnchorReference(RectTransform parent)
    {
        var parentSize = parent.Size;
        var parentMin = -parent._pivot * parentSize;
        var anchor = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        return parentMin + parentSize * anchor;
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        LayOutHierarchy();
    }
}
