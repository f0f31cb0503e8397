namespace Ostrel.Console;

/// <summary>A console line that only shows its label.</summary>
public sealed class ElementLabelView : ElementBaseView;
