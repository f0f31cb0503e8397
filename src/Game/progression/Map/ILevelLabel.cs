using System.Numerics;
using Engine.Scenes;

namespace Client.Game.Map;

/// <summary>A level's label on the map.</summary>
public interface ILevelLabel
{
    ILevelParams? Params { get; }

    Client.UI.Map.LabelDataConfig? Config { get; }

    /// <summary>True when the label's level can be played: every unlock price of it can be paid, as of its last init.</summary>
    bool Available { get; }

    bool IsSelected { get; }

    /// <summary>The spawner placed this pooled label in the biome being shown.</summary>
    bool Reserved { get; set; }

    /// <summary>The 1-based placing order within the current spawn.</summary>
    int Priority { get; set; }

    Vector3 Position { get; }

    GameObject SceneObject { get; }

    void OnClick();

    void SelectAnimation(bool enable);

    void Show(bool immediately);

    void Hide();
}

/// <summary>A level label the spawner can (re)initialise for a level.</summary>
public interface ILabel : ILevelLabel
{
    /// <summary>Recomputes the label for the level and leaves it hidden (scale zero).</summary>
    void Init(ILevelParams levelParams, bool initImmediately);
}
