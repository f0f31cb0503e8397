using System.Numerics;
using Engine.Scenes;
using Engine.UI;

namespace Client.UI.Screens;

/// <summary>
/// Fits its rectangle into the device's safe area once, when the object is created (the whole window on desktop);
/// later changes of orientation or safe area are not followed.
/// </summary>
public sealed class SafeArea : Component
{
    protected override void Awake()
    {
        if (Runtime is not { } runtime)
            return;
        var display = UiSystem.For(runtime).Display;
        var safe = display.SafeArea;
        var rect = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(safe.X / display.Width, safe.Y / display.Height);
        rect.AnchorMax = new Vector2((safe.X + safe.Width) / display.Width, (safe.Y + safe.Height) / display.Height);
    }
}
