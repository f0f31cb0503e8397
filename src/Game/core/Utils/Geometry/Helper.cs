namespace Client.Common;

public static class Helper
{
    /// <summary>Whether the layer's bit (layer taken modulo 32) is set in the mask.</summary>
    public static bool ContainsLayerMask(int layer, int mask) => (mask | (1 << (layer & 31))) == mask;
}
