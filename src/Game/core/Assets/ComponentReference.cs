using System.Numerics;
using Engine.Content;
using Engine.Scenes;

namespace Client.Common.Assets;

/// <summary>
/// A reference to a template asset that carries a <typeparamref name="TComponent"/>: loads and instantiates go through
/// the asset catalogue and hand back that component rather than the object, as a handle or as an awaitable task.
/// </summary>
public class ComponentReference<TComponent> : AssetReference where TComponent : Component
{
    private AssetHandle<TComponent>? _operationHandle;
    private AssetHandle<GameObject>? _operationHandleTask;

    public ComponentReference(string guid)
        : base(guid)
    {
    }

    protected ComponentReference()
    {
    }

    /// <summary>A copy of the template at a world pose under <paramref name="parent"/>; the handle gives the copy's component.</summary>
    public AssetHandle<TComponent> InstantiateAsync(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Catalog.InstantiateAsync(AssetGuid, position, rotation, parent).Then(ObjectReady);

    /// <summary>A copy of the template under <paramref name="parent"/>, keeping its world placement when asked.</summary>
    public AssetHandle<TComponent> InstantiateAsync(Transform? parent = null, bool instantiateInWorldSpace = false) =>
        Catalog.InstantiateAsync(AssetGuid, parent, instantiateInWorldSpace).Then(ObjectReady);

    public async Task<T?> InstantiateAsync<T>(Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component
    {
        var instance = await Catalog.InstantiateAsync(AssetGuid, position, rotation, parent);
        return instance?.GetComponent<T>();
    }

    public async Task<T?> InstantiateAsync<T>(Transform? parent = null, bool instantiateInWorldSpace = false) where T : Component
    {
        var instance = await Catalog.InstantiateAsync(AssetGuid, parent, instantiateInWorldSpace);
        return instance?.GetComponent<T>();
    }

    /// <summary>The template's component; a load still running through this reference is shared, a finished one starts anew.</summary>
    public AssetHandle<TComponent> LoadAssetAsync()
    {
        if (_operationHandle is null || _operationHandle.IsDone)
            _operationHandle = LoadObjectAsync().Then(ObjectReady);
        return _operationHandle;
    }

    public async Task<T?> LoadAssetAsyncTask<T>() where T : Component
    {
        if (_operationHandleTask is null || _operationHandleTask.IsDone)
            _operationHandleTask = LoadObjectAsync();
        var template = await _operationHandleTask;
        return template?.GetComponent<T>();
    }

    /// <summary>The template's component at once when this reference has loaded it before; otherwise a load.</summary>
    public AssetHandle<TComponent> TryToLoadAssetAsync() =>
        Asset is { } loaded && ValidateAsset(loaded)
            ? AssetHandle<TComponent>.Completed(loaded.GetComponent<TComponent>())
            : LoadAssetAsync();

    public Task<T?> TryToLoadAssetAsync<T>() where T : Component =>
        Asset is { } loaded && ValidateAsset(loaded)
            ? Task.FromResult(loaded.GetComponent<T>())
            : LoadAssetAsyncTask<T>();

    /// <summary>The component of a finished object operation, as an operation that has already finished.</summary>
    private static AssetHandle<TComponent> ObjectReady(AssetHandle<GameObject> handle) =>
        AssetHandle<TComponent>.Completed(handle.Value?.GetComponent<TComponent>());

    /// <summary>A template object carrying a <typeparamref name="TComponent"/>; a bare component or another asset is not one.</summary>
    public override bool ValidateAsset(object asset) => asset is GameObject gameObject && gameObject.GetComponent<TComponent>() is not null;

    public override bool ValidateAsset(string path) => false;

    protected override void OnReleased()
    {
        _operationHandle = null;
        _operationHandleTask = null;
    }

    /// <summary>Destroys an instance made through this reference and gives back the load it took.</summary>
    public void ReleaseInstance(AssetHandle<TComponent> handle)
    {
        if (handle.Value is { } component)
            Catalog.ReleaseInstance(component.GameObject);
    }
}
