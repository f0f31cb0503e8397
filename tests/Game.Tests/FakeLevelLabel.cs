/*
 * Supplies map code with a level label that has no visuals. Selection and clicks are kept as plain
 * values for tests to read, while Show and Hide do nothing and leave Available as it was.
 */
using System.Numerics;
using Client.Game.Map;
using Client.UI.Map;
using Engine.Scenes;

namespace Game.Tests;

/// <summary>A level label that is only data: tests set its availability, place and level, and count its calls.</summary>
internal sealed class FakeLevelLabel(bool available = true, Vector3 position = default, ILevelParams? levelParams = null) : ILevelLabel
{
    public ILevelParams? Params { get; set; } = levelParams;

    public LabelDataConfig? Config => null;

    public bool Available { get; set; } = available;

    public bool IsSelected { get; set; }

    public bool Reserved { get; set; }

    public int Priority { get; set; }

    public Vector3 Position { get; set; } = position;

    public GameObject SceneObject { get; } = new("FakeLabel", null);

    public int Clicks { get; private set; }

    public void OnClick() => Clicks++;

    /// <summary>
    /// Sets the same flag that tests can set directly, so the latest write wins.
    /// </summary>
    public void SelectAnimation(bool enable) => IsSelected = enable;

    public void Show(bool immediately)
    {
    }

    public void Hide()
    {
    }
}
