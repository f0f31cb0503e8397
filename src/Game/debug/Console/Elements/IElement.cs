using Engine.Scenes;

namespace Ostrel.Console;

/// <summary>A control on the console's panel; its setters chain.</summary>
public interface IElement
{
    Transform Transform { get; }

    LayoutType LayoutType { get; }

    IElement SetLayoutType(LayoutType layoutType);

    IElement SetGroup(string name);

    IElement SetLabel(string label);

    void ResetToDefault();
}
