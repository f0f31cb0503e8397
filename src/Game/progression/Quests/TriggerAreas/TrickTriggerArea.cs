using Engine.Scenes;

namespace Client.Game.Quests;

/// <summary>A level area that a trick step is authored against; no code reads areas yet.</summary>
public interface ITriggerArea;

/// <summary>Marks where a trick is to be done: the trick's id, or any trick.</summary>
public sealed class TrickTriggerArea : Component, ITriggerArea
{
    [SerializeField] private bool _anyTrigger;
    [SerializeField] private string _trickId = "";

    public bool AnyTrigger => _anyTrigger;

    public string TrickId => _trickId;
}

/// <summary>The base of trigger-area settings assets.</summary>
public abstract class TriggerAreaConfig;
