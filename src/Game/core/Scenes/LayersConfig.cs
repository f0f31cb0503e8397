using Engine.Content;
using Engine.Scenes;

namespace Client.Common.Scenes;

/// <summary>
/// The game's own layers, beside the engine's built-in ones; declared into the runtime's layer table at start-up,
/// before any scene or template that names them is read.
/// </summary>
public sealed class LayersConfig
{
    [Required] public List<LayerDeclaration> layers = [];

    /// <summary>Declares every layer; false when the table refused one (it logs which).</summary>
    public bool DeclareIn(LayerTable table)
    {
        var allDeclared = true;
        foreach (var declaration in layers)
            allDeclared &= table.TryDeclare(declaration.layer, declaration.name);
        return allDeclared;
    }
}

/// <summary>One named layer slot.</summary>
public sealed class LayerDeclaration
{
    public int layer;
    public string name = string.Empty;
}
