using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Rendering.PropertyBlocks;
using Engine.Scenes;

namespace Client.UI.Map;

/// <summary>
/// A flat marker of the map drawn by the mesh renderers on its object and below: a tint laid over their shared
/// material, and a fill amount that grows the marker from its centre across x and z (0 hidden, 1 full size).
/// </summary>
public sealed class WorldImage : Component
{
    [SerializeField] private Color _color = Color.White;
    [SerializeField] private float _fillAmount = 1f;
    private readonly MaterialPropertyBlock _block = new();
    private readonly List<MeshRenderer> _renderers = [];
    private Vector3 _fullScale;
    private bool _ready;

    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            ApplyColor();
        }
    }

    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            _fillAmount = Math.Clamp(value, 0f, 1f);
            ApplyFill();
        }
    }

    protected override void Awake() => ApplyColor();

    protected override void Start() => ApplyColor();

    // Scene components wake in hierarchy order, so a label may colour this marker before it has woken.
    private void Prepare()
    {
        if (_ready)
            return;
        _ready = true;
        _fullScale = Transform.LocalScale;
        ApplyColor();
        ApplyFill();
    }

    // The renderers are gathered at each change: mesh props below add theirs when they wake.
    private void ApplyColor()
    {
        Prepare();
        _renderers.Clear();
        GameObject.GetComponentsInChildren(_renderers, includeInactive: true);
        _block.SetColor(ShaderProperty.Color, _color);
        foreach (var renderer in _renderers)
            renderer.SetPropertyBlock(_block);
    }

    private void ApplyFill()
    {
        Prepare();
        Transform.LocalScale = new Vector3(_fullScale.X * _fillAmount, _fullScale.Y, _fullScale.Z * _fillAmount);
    }
}
