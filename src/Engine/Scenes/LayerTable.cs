using System.Runtime.CompilerServices;
using Engine.Diagnostics;

namespace Engine.Scenes;

/// <summary>
/// The named layers of a runtime: 32 slots, the engine's built-in layers named from the start, the others declared
/// by the program at start-up (the game reads its own from content).
/// </summary>
public sealed class LayerTable
{
    public const int COUNT = 32;

    private static readonly ConditionalWeakTable<EngineRuntime, LayerTable> Tables = new();

    private readonly string?[] _names = new string?[COUNT];

    public LayerTable()
    {
        _names[0] = "Default";
        _names[1] = "TransparentFX";
        _names[2] = "Ignore Raycast";
        _names[4] = "Water";
        _names[5] = "UI";
    }

    /// <summary>The runtime's table, made with the built-in layers on first use.</summary>
    public static LayerTable For(EngineRuntime runtime) => Tables.GetValue(runtime, static _ => new LayerTable());

    /// <summary>Makes <paramref name="table"/>, filled before the runtime existed, the runtime's table.</summary>
    public static void Attach(EngineRuntime runtime, LayerTable table)
    {
        if (Tables.GetValue(runtime, _ => table) != table)
            throw new InvalidOperationException("The runtime already has another layer table.");
    }

    /// <summary>The layer's index, or -1 for a name nobody declared.</summary>
    public int NameToLayer(string name) => string.IsNullOrEmpty(name) ? -1 : Array.IndexOf(_names, name);

    public string LayerToName(int layer) => layer is >= 0 and < COUNT ? _names[layer] ?? string.Empty : string.Empty;

    /// <summary>
    /// Names a free slot; declaring a slot again under its own name changes nothing. False, logged, for a slot
    /// outside 0 to 31, a slot already named otherwise (a built-in one included) or a name another slot holds.
    /// </summary>
    public bool TryDeclare(int layer, string name)
    {
        if (layer is < 0 or >= COUNT || string.IsNullOrEmpty(name))
        {
            Log.Error($"Layer {layer} '{name}' is not declared: layers are numbered 0 to 31 and have a name.");
            return false;
        }
        if (_names[layer] is { } existing && existing != name)
        {
            Log.Error($"Layer {layer} '{name}' is not declared: the slot is already '{existing}'.");
            return false;
        }
        var holder = NameToLayer(name);
        if (holder >= 0 && holder != layer)
        {
            Log.Error($"Layer {layer} '{name}' is not declared: layer {holder} already has that name.");
            return false;
        }
        _names[layer] = name;
        return true;
    }

    /// <summary>The mask of the named layers; names nobody declared add nothing.</summary>
    public int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer >= 0)
                mask |= 1 << layer;
        }
        return mask;
    }
}
