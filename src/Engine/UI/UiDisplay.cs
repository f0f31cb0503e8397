using System.Numerics;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// The surface the UI is laid out on: the window size in pixels and its safe area (pixels from the bottom-left
/// corner). The UI hook keeps it at the render world's viewport; without the hook it stays at the reference portrait size.
/// </summary>
public sealed class UiDisplay
{
    public const float DEFAULT_WIDTH = 1080f;
    public const float DEFAULT_HEIGHT = 1920f;

    private Rect? _safeArea;

    public float Width { get; private set; } = DEFAULT_WIDTH;

    public float Height { get; private set; } = DEFAULT_HEIGHT;

    public Vector2 Size => new(Width, Height);

    /// <summary>The part of the window free of notches and rounded corners; the whole window on desktop.</summary>
    public Rect SafeArea => _safeArea ?? new Rect(0f, 0f, Width, Height);

    public void SetSize(float width, float height)
    {
        Width = Math.Max(1f, width);
        Height = Math.Max(1f, height);
    }

    /// <summary>Sets a device safe area; null returns to the whole window.</summary>
    public void SetSafeArea(Rect? safeArea) => _safeArea = safeArea;
}
