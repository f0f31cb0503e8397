using Engine.Async;
using Engine.Scenes;

namespace Engine.Content;

/// <summary>
/// A reference, set in content, to a template loaded on demand through the runtime's <see cref="AssetCatalog"/>.
/// It keeps the template once a load through it has finished and counts the loads it took, so
/// <see cref="ReleaseAsset"/> gives every one back.
/// </summary>
public class AssetReference
{
    [SerializeField] private string _assetGuid = string.Empty;
    private int _loads;

    protected AssetReference()
    {
    }

    public AssetReference(string guid) => _assetGuid = guid;

    /// <summary>The id of the referenced template in the content catalogue.</summary>
    public string AssetGuid => _assetGuid;

    /// <summary>The template, once a load through this reference has finished; null before and after a release.</summary>
    public GameObject? Asset { get; private set; }

    protected static AssetCatalog Catalog => AssetCatalog.Current;

    /// <summary>Whether <paramref name="asset"/> is what this reference may point at.</summary>
    public virtual bool ValidateAsset(object asset) => true;

    /// <summary>Whether the asset at a content path is what this reference may point at.</summary>
    public virtual bool ValidateAsset(string path) => true;

    /// <summary>Gives back every load this reference took and forgets the template.</summary>
    public void ReleaseAsset()
    {
        for (; _loads > 0; _loads--)
            Catalog.Release(_assetGuid);
        Asset = null;
        OnReleased();
    }

    public override string ToString() => _assetGuid;

    /// <summary>Called after a release, so a subclass drops the operations it keeps.</summary>
    protected virtual void OnReleased()
    {
    }

    /// <summary>Starts a load of the template; the reference keeps the template when it arrives.</summary>
    protected AssetHandle<GameObject> LoadObjectAsync()
    {
        var handle = Catalog.LoadAsync(_assetGuid);
        _loads++;
        KeepAsset(handle).Forget(this);
        return handle;
    }

    private async Task KeepAsset(AssetHandle<GameObject> handle)
    {
        try
        {
            var asset = await handle;
            // A load that finishes after a release is not kept.
            if (_loads > 0)
                Asset = asset;
        }
        catch (AssetLoadException)
        {
            // Reported to whoever awaits the load and logged by the catalogue, which keeps no reference for it.
            _loads = Math.Max(0, _loads - 1);
        }
    }
}
