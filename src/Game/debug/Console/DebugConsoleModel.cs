using Engine.Content;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Ostrel.Console;

/// <summary>The templates the console is built from: its menu, the group and one view of each element kind.</summary>
public sealed class DebugConsoleModel
{
    /// <summary>The content id the console loads its model by.</summary>
    public const string RESOURCE_ID = "configs/debug/DebugConsoleModel";

    [SerializeField] private DebugConsoleView? _menu;
    [SerializeField] private ElementButtonView? _button;
    [SerializeField] private ElementToggleView? _toggle;
    [SerializeField] private ElementSliderView? _slider;
    [SerializeField] private ElementLabelView? _label;
    [SerializeField] private ElementSelectorView? _selector;
    [SerializeField] private ElementInputView? _input;
    [SerializeField] private Group? _group;

    public DebugConsoleView Menu => _menu!;

    public ElementButtonView Button => _button!;

    public ElementToggleView Toggle => _toggle!;

    public ElementSliderView Slider => _slider!;

    public ElementLabelView Label => _label!;

    public ElementSelectorView Selector => _selector!;

    public ElementInputView Input => _input!;

    public Group Group => _group!;

    /// <summary>The model from the game's content; none, logged, when it is missing.</summary>
    public static DebugConsoleModel? Load(ContentLibrary content)
    {
        if (content.Assets.TryGet<DebugConsoleModel>(RESOURCE_ID, out var model))
            return model;
        Log.Error("No Load Model. Please create model 'DebugConsoleModel' into Resources");
        return null;
    }
}
