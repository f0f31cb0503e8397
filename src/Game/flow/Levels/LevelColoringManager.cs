/*
 * Swaps materials once per loaded level. The constructor subscribes to LevelLoadedSignal, whose
 * handler first gathers the renderers worth touching and then asks for a replacement slot by slot.
 * Both passes share the same name test, but only the second looks at the opened biome, so a
 * gathered renderer may still keep its materials. Dispose ends the subscription.
 */
using Client.Game.Map;
using Engine;
using Engine.Rendering;
using Engine.Signals;

namespace Client.Game.Levels;

/// <summary>
/// Gives a loaded level the colours of the biome opened on the map: every mesh renderer of the loaded scenes whose
/// materials match a target of the map's recolouring configuration (by name substring, so per-renderer copies still
/// match) takes that biome's variants.
/// </summary>
public sealed class LevelColoringManager : IDisposable
{
    private readonly SignalBus _signalBus;
    private readonly IMapService _mapService;
    private readonly EngineRuntime _runtime;

    public LevelColoringManager(SignalBus signalBus, IMapService mapService, EngineRuntime runtime)
    {
        _signalBus = signalBus;
        _mapService = mapService;
        _runtime = runtime;
        _signalBus.Subscribe<LevelLoadedSignal>(ReColorEnvironment);
    }

    public void Dispose() => _signalBus.Unsubscribe<LevelLoadedSignal>(ReColorEnvironment);

    public void ReColorEnvironment()
    {
        foreach (var renderer in GetMeshRenderers())
        {
            var materials = renderer.Materials;
            // Slots are judged one by one: an empty slot, or one without a variant for the biome,
            // keeps what it has when the array is assigned back.
            for (var i = 0; i < materials.Length; i++)
            {
                if (materials[i] is { } material && TryGetMaterial(material, out var newMaterial))
                    materials[i] = newMaterial;
            }
            renderer.Materials = materials;
        }
    }

    /// <summary>
    /// The first entry that both matches and has a variant for the opened biome wins, so the order
    /// of the configuration matters when target names overlap. With two variants, biome 0 or 1 can
    /// be served; a negative index or 2 fails the range test, and the search moves on to the next
    /// entry.
    /// </summary>
    public bool TryGetMaterial(Material material, out Material? newMaterial)
    {
        var biome = _mapService.CurrentOpenedBiomeIndex;
        foreach (var entry in MaterialsData)
        {
            if (entry.TargetMaterial is { } target && Matches(material, target) && biome >= 0 && biome < entry.MaterialVariants.Count
                && entry.MaterialVariants[biome].Material is { } variant)
            {
                newMaterial = variant;
                return true;
            }
        }
        newMaterial = null;
        return false;
    }

    public List<MeshRenderer> GetMeshRenderers()
    {
        var targets = new List<Material>();
        foreach (var entry in MaterialsData)
        {
            if (entry.TargetMaterial is { } target)
                targets.Add(target);
        }
        var found = new List<MeshRenderer>();
        // Without a usable target nothing could match, so the walk through the scenes is skipped.
        if (targets.Count == 0)
            return found;
        var inScene = new List<MeshRenderer>();
        foreach (var scene in _runtime.Scenes.LoadedScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                root.GetComponentsInChildren(inScene);
                foreach (var renderer in inScene)
                {
                    if (IsTargetMaterial(renderer, targets))
                        found.Add(renderer);
                }
                // One list serves all the roots; emptying it keeps a root's renderers out of the
                // next root's pass.
                inScene.Clear();
            }
        }
        return found;
    }

    /// <summary>
    /// One matching slot is enough, and returning there lets the caller add the renderer once
    /// however many slots match.
    /// </summary>
    public static bool IsTargetMaterial(MeshRenderer renderer, IReadOnlyList<Material> targetMaterials)
    {
        for (var slot = 0; slot < renderer.MaterialCount; slot++)
        {
            if (renderer.GetMaterial(slot) is not { } material)
                continue;
            foreach (var target in targetMaterials)
            {
                if (Matches(material, target))
                    return true;
            }
        }
        return false;
    }

    /// <summary>
    /// A map without a recolouring configuration yields an empty list, which leaves the level as it
    /// was authored.
    /// </summary>
    private IReadOnlyList<BiomeMaterialParams> MaterialsData =>
        _mapService.CurrentMap.ReColoringLevelsConfig?.MaterialsData ?? [];

    // An unnamed target would be contained in every name; content refuses one, and it matches nothing here.
    private static bool Matches(Material material, Material target) =>
        target.Name.Length > 0 && material.Name.Contains(target.Name, StringComparison.Ordinal);
}
