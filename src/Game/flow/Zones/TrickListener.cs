/*
 * Waits for a jump button event instead of testing once a frame. Activate subscribes one handler
 * to each input, and the first event unsubscribes it everywhere and reports completion.
 */
using Client.Game.Inputs;
using Engine.Scenes;

namespace Client.Game.Zones;

/// <summary>Completes when the jump button of any control source goes down, or up.</summary>
public sealed class TrickListener : BaseTutorial
{
    public enum ClickType
    {
        ClickDown = 0,
        ClickUp = 1,
    }

    [SerializeField] private ClickType _clickType;
    [NonSerialized] private IReadOnlyList<IPlayerInput> _inputs = [];
    [NonSerialized] private Action? _onClick;

    public TrickListener()
    {
    }

    public TrickListener(ClickType clickType) => _clickType = clickType;

    public override void Activate()
    {
        // Must come before the list is replaced: the old inputs could not be unsubscribed
        // afterwards, and a repeated activation would subscribe twice.
        Deactivate();
        _inputs = DiContainer?.Resolve<IReadOnlyList<IPlayerInput>>() ?? [];
        _onClick ??= OnClick;
        for (var i = 0; i < _inputs.Count; i++)
        {
            if (_clickType == ClickType.ClickDown)
                _inputs[i].OnJumpButtonDown += _onClick;
            else
                _inputs[i].OnJumpButtonUp += _onClick;
        }
    }

    public override void Deactivate()
    {
        if (_onClick is null)
            return;
        for (var i = 0; i < _inputs.Count; i++)
        {
            // Both events are cleared without asking for the click type, since removing an absent
            // handler from an ordinary event does nothing.
            _inputs[i].OnJumpButtonDown -= _onClick;
            _inputs[i].OnJumpButtonUp -= _onClick;
        }
    }

    private void OnClick()
    {
        // Unsubscribing first keeps the new subscription if a completion handler activates this
        // listener again.
        Deactivate();
        TutorialComplete();
    }
}
