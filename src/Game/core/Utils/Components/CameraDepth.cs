using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scenes;

namespace Client.Common;

/// <summary>Tells the render pipeline whether the camera on this object needs a depth texture.</summary>
public sealed class CameraDepth : Component
{
    [SerializeField] private bool _isDepthEnabled;

    private Camera? _data;

    public bool IsDepthEnabled
    {
        get => _isDepthEnabled;
        set => _isDepthEnabled = value;
    }

    protected override void OnEnable() => Apply();

    /// <summary>Applies an edited <see cref="IsDepthEnabled"/> to the camera.</summary>
    public void OnValidate() => Apply();

    private void Apply()
    {
        _data ??= GetComponent<Camera>();
        if (_data is null)
        {
            Log.Warning($"CameraDepth on '{Name}' has no camera.", this);
            return;
        }
        _data.RequiresDepthTexture = _isDepthEnabled;
    }
}
