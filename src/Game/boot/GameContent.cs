using Client.Common.Scenes;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Client.Startup;

/// <summary>
/// Opens the game's content folder with the game's registry, and first declares the game's layers from it, so the
/// scenes and templates read later can name them.
/// </summary>
public static class GameContent
{
    public const string LAYERS_ID = "configs/layers";

    /// <param name="root">The content folder.</param>
    /// <param name="layers">The table the game's layers go into: the runtime's, when the game runs on one.</param>
    public static ContentLibrary Open(string root, LayerTable layers)
    {
        var content = new ContentLibrary(root, GameContentTypes.Register(new TypeRegistry()), layers);
        if (content.Assets.TryGet<LayersConfig>(LAYERS_ID, out var config))
            config.DeclareIn(layers);
        else
            Log.Error($"Layers '{LAYERS_ID}' cannot be read from '{root}'; objects on the game's layers will not load.");
        return content;
    }

    /// <summary>
    /// Works out how every type the game's content can name is read, so the first loads skip that reflection; for a
    /// worker thread at launch, while the window opens and the first scenes load.
    /// </summary>
    public static int PrepareReading() => ContentContracts.Prepare(GameContentTypes.Register(new TypeRegistry()).Types);
}
