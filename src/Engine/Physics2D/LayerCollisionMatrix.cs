using Engine.Scenes;

namespace Engine.Physics2D;

/// <summary>Which pairs of the 32 layers collide; all pairs do until told otherwise. Symmetric.</summary>
internal sealed class LayerCollisionMatrix
{
    private readonly int[] _masks = new int[LayerTable.COUNT];

    public LayerCollisionMatrix() => Array.Fill(_masks, ~0);

    /// <summary>Changes whenever a pair changes, so colliders know to refresh their filters.</summary>
    public int Version { get; private set; }

    /// <summary>The layers that <paramref name="layer"/> collides with, one bit each.</summary>
    public int MaskOf(int layer) => _masks[Check(layer)];

    public bool Ignores(int layerA, int layerB) => (_masks[Check(layerA)] & (1 << Check(layerB))) == 0;

    public void SetIgnore(int layerA, int layerB, bool ignore)
    {
        Check(layerA);
        Check(layerB);
        if (Ignores(layerA, layerB) == ignore)
            return;
        if (ignore)
        {
            _masks[layerA] &= ~(1 << layerB);
            _masks[layerB] &= ~(1 << layerA);
        }
        else
        {
            _masks[layerA] |= 1 << layerB;
            _masks[layerB] |= 1 << layerA;
        }
        Version++;
    }

    private static int Check(int layer) => layer is >= 0 and < LayerTable.COUNT
        ? layer
        : throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are numbered 0 to 31.");
}
