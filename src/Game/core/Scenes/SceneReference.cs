namespace Client.Common.Scenes;

/// <summary>A loadable scene named by its content id ("scenes/main"), as configuration and scenes refer to it.</summary>
[Serializable]
public sealed class SceneReference
{
    public string assetId = "";

    public SceneReference()
    {
    }

    public SceneReference(string assetId) => this.assetId = assetId;

    public bool HasAssetId => assetId.Length > 0;

    public override string ToString() => assetId;
}
