using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A headless host with the UI installed as the window host installs it, input scripted through the engine's input
/// model, one screen canvas and helpers to build elements.
/// </summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(float width = 1080f, float height = 1920f)
    {
        Host = new HeadlessHostBuilder().WithViewport(width, height).WithInput(Input).Build();
        Ui = UiSystem.For(Host.Runtime);
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
    }

    public HeadlessHost Host { get; }

    public UiSystem Ui { get; }

    public ScriptedInput Input { get; } = new();

    public Canvas Canvas { get; }

    public RecordingPainter Painter { get; } = new();

    /// <summary>An element anchored at its parent's centre, at <paramref name="position"/> from it.</summary>
    public static RectTransform Element(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var gameObject = new GameObject(name, null);
        var rect = gameObject.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        gameObject.Transform.SetParent(parent, false);
        rect.AnchoredPosition = position;
        return rect;
    }

    public static T WithImage<T>(RectTransform rect) where T : Component, new()
    {
        rect.GameObject.AddComponent<Image>();
        return rect.GameObject.AddComponent<T>();
    }

    /// <summary>Presses at a window position (pixels, y down), steps a frame, releases, steps a frame.</summary>
    public void Tap(float x, float y)
    {
        Input.PressPointer(new Vector2(x, y));
        Host.Step();
        Input.ReleasePointer();
        Host.Step();
    }

    /// <summary>Resizes the window as the window host does: the UI takes the new size at the start of the next frame.</summary>
    public void Resize(float width, float height) => RenderWorld.Of(Host.Runtime).ViewportSize = new Vector2(width, height);

    public void Paint()
    {
        Painter.Clear();
        Ui.Paint(Painter);
    }

    public void Dispose() => Host.Dispose();
}
