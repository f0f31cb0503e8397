/*
 * Fills the map with one biome's labels and connecting lines, drawn from a pool that outlives the
 * biome. Init runs three steps in order: Reset releases the previous labels, SpawnLabels reserves
 * and initialises one per level point, and ShowLabelsWithLines reveals the reserved ones by
 * priority. The Reserved flag and the label's scale together tell whether a pooled label may be
 * taken again. When shown immediately, no step waits; only the line to a newly opened level keeps
 * growing after Init has finished.
 */
using System.Numerics;
using Client.Game.Levels;
using Client.Game.Map;
using Client.Game.Payments.Purchases.PriceVariants;
using Engine.Async;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Scenes;
using Engine.Tweening;

namespace Client.UI.Map;

/// <summary>A pooled label and the line that ends at it.</summary>
public sealed record LabelData(ILabel Label, ConnectionLine LineRenderer);

/// <summary>
/// Puts the labels of one biome onto the map: one per level point, pooled per level type and reused from biome to
/// biome, then shows them one after another, each after the line from the label of the level that unlocks it.
/// </summary>
public sealed class LabelsSpawner : Component
{
    [Inject] private IMapService _mapService = null!;
    [Inject] private Container _container = null!;
    [SerializeField] private Transform _labelContainer = null!;
    [SerializeField] private Transform _lineContainer = null!;
    [SerializeField] private ConnectionLine _lineTemplate = null!;
    [SerializeField] private float _spawnDelay = 0.1f;
    [SerializeField] private float _drawLineDurationIdle = 0.3f;
    [SerializeField] private float _drawLineDurationNewLevel = 0.6f;
    [SerializeField] private AnimationCurve _curve = AnimationCurve.Linear();
    /// <summary>
    /// Keyed by the level type asked for, even when the label was made from a fallback template.
    /// Entries are added but never removed.
    /// </summary>
    private readonly Dictionary<LevelType, List<LabelData>> _labelPool = [];

    public async Task Init(ISchematicBiome schematicBiome, bool showImmediately)
    {
        Reset();
        await SpawnLabels(schematicBiome.LevelPoints, schematicBiome.MapCamera.Transform, showImmediately);
        await ShowLabelsWithLines(showImmediately);
    }

    public void Reset()
    {
        foreach (var list in _labelPool.Values)
        {
            foreach (var data in list)
            {
                // Hide only starts the scale-out, so a label that was showing is not free for the
                // spawn that follows at once; that spawn takes another free one or creates it.
                data.Label.Hide();
                data.Label.Reserved = false;
                data.LineRenderer.GameObject.SetActive(false);
            }
        }
    }

    private async Task SpawnLabels(IReadOnlyList<LevelPoint> levelPoints, Transform biomeCamera, bool immediately)
    {
        var priority = 0;
        foreach (var point in levelPoints)
        {
            if (point.LevelParams is not { } levelParams || point.BiomeConfig is not { } biome)
            {
                Log.Error($"Level point '{point.Name}' names no level of the map.");
                continue;
            }
            var type = levelParams.LevelType;
            if (GetLabelTemplate(type, biome) is not { } template || GetLabel(type, template) is not { } data)
                continue;
            var labelObject = data.Label.SceneObject.Transform;
            labelObject.Position = point.Transform.Position;
            labelObject.Rotation = biomeCamera.Rotation;
            data.Label.Reserved = true;
            // Counts placed labels from 1 in level-point order; skipped points use no number. This
            // order later decides which label appears first.
            data.Label.Priority = ++priority;
            data.Label.Init(levelParams, immediately);
        }
        if (!immediately)
            await Wait.Seconds(_spawnDelay);
    }

    private async Task ShowLabelsWithLines(bool showImmediately)
    {
        var reserved = GetReservedLabelsData();
        var available = GetAvailableLabelsData();
        foreach (var data in reserved)
        {
            // Outside immediate mode this waits until the line has reached the label's place, so
            // the label appears at the end of a finished line.
            await TryDrawLines(data, available, showImmediately);
            data.Label.Show(showImmediately);
            if (!showImmediately)
                await Wait.Seconds(_spawnDelay);
        }
    }

    /// <summary>
    /// A type the biome has no template for logs an error and borrows the first template found.
    /// Null comes back only when the biome has none, and the point is then skipped.
    /// </summary>
    private static BaseLabel? GetLabelTemplate(LevelType levelType, BiomeConfig biomeConfig)
    {
        if (biomeConfig.LabelPrefabs.TryGetValue(levelType, out var template))
            return template;
        Log.Error($"No label reference for '{biomeConfig.Title}' biome and level type: '{levelType}'");
        foreach (var first in biomeConfig.LabelPrefabs.Values)
            return first;
        return null;
    }

    private LabelData? GetLabel(LevelType type, BaseLabel template)
    {
        if (_labelPool.TryGetValue(type, out var list))
        {
            foreach (var data in list)
            {
                if (IsFree(data))
                    return data;
            }
        }
        return CreateLabel(type, template);
    }

    /// <summary>
    /// Both conditions matter: a released label that is still shrinking must not be moved to a new
    /// point. The limit of 1e-10 is on the squared distance, so the scale must lie within 0.00001
    /// of zero.
    /// </summary>
    private static bool IsFree(LabelData data) =>
        !data.Label.Reserved && Vector3.DistanceSquared(data.Label.SceneObject.Transform.LocalScale, Vector3.Zero) < 1e-10f;

    private LabelData? CreateLabel(LevelType type, BaseLabel template)
    {
        var labelObject = _container.InstantiateTemplate(template.GameObject, _labelContainer);
        var line = _container.InstantiateTemplate(_lineTemplate, _lineContainer);
        if (labelObject.GetComponent<ILabel>() is not { } label)
        {
            // The line was created along with the label, so both go when the template carries no
            // label component; nothing has entered the pool yet.
            EngineObject.Destroy(labelObject);
            EngineObject.Destroy(line.GameObject);
            return null;
        }
        if (!_labelPool.TryGetValue(type, out var list))
            _labelPool[type] = list = [];
        var data = new LabelData(label, line);
        list.Add(data);
        // Matches the state a finished Hide leaves, so a new label stays invisible until Show.
        labelObject.Transform.LocalScale = Vector3.Zero;
        return data;
    }

    /// <summary>
    /// Draws at most one line, from the first level price whose level has a label in the available
    /// list. With prices for levels 3 and 5 and only 5 listed, the line starts at 5.
    /// </summary>
    private async Task TryDrawLines(LabelData data, List<LabelData> availableLabels, bool immediately)
    {
        var label = data.Label;
        var line = data.LineRenderer;
        line.GameObject.SetActive(label.Available);
        var drawn = false;
        foreach (var price in label.Params?.UnlockPrices ?? [])
        {
            if (price is not LevelPrice levelPrice)
                continue;
            var from = availableLabels.Find(l => l.Label.Params?.LevelId == levelPrice.CompleteLevelId);
            if (from is null)
                continue;
            // Leaves drawn false, so a locked label ends up without a line.
            if (!label.Available)
                break;
            drawn = true;
            // Three cases: an animated show waits for the line; an immediate show lets only the
            // line from the current level to a newly opened one grow in the background, punching
            // the label at its end; other lines appear at full length.
            if (!immediately)
                await DrawLineRoutine(line, from.Label.Position, label.Position, _drawLineDurationIdle, null);
            else if (_mapService.IsNewLevelOpened && levelPrice.CompleteLevelId == _mapService.CurrentLevel?.LevelId)
                DrawLineRoutine(line, from.Label.Position, label.Position, _drawLineDurationNewLevel, () => Punch(label)).Forget(this);
            else
                DrawLine(line, from.Label.Position, label.Position);
            break;
        }
        // A reused label would otherwise keep the line of its previous level.
        if (!drawn)
            line.GameObject.SetActive(false);
    }

    private static void Punch(ILabel label) =>
        label.SceneObject.Transform.DoPunchScale(label.Config?.PunchScaleValue ?? Vector3.Zero, label.Config?.PunchDuration ?? 0f, 1, 1f);

    private List<LabelData> GetReservedLabelsData() => SortByPriority(AllLabels(static data => data.Label.Reserved));

    private List<LabelData> GetAvailableLabelsData() => SortByPriority(AllLabels(static data => data.Label.Available));

    /// <summary>
    /// Gathers matches type by type, which loses the level-point order; the callers restore it by
    /// sorting on priority.
    /// </summary>
    private List<LabelData> AllLabels(Predicate<LabelData> match)
    {
        var result = new List<LabelData>();
        foreach (var list in _labelPool.Values)
            result.AddRange(list.FindAll(match));
        return result;
    }

    // A stable sort, so equal priorities keep pool order.
    private static List<LabelData> SortByPriority(List<LabelData> list) => [.. list.OrderBy(static data => data.Label.Priority)];

    /// <summary>
    /// Grows the line from a point at start to end, one step per frame. With 0.1 of 0.3 seconds
    /// remaining, the curve is read at about 0.67. A duration of 0 still makes one pass, read at 1,
    /// without dividing; a negative one skips the loop and leaves the line at zero length before
    /// the callback.
    /// </summary>
    private async Task DrawLineRoutine(ConnectionLine line, Vector3 start, Vector3 end, float duration, Action? callback)
    {
        line.SetPositions(start, start);
        var remaining = duration;
        while (remaining >= 0f)
        {
            remaining -= Runtime!.Time.DeltaTime;
            await Wait.NextFrame();
            // The last pass has remaining below zero and reads the curve past 1. Clamping the
            // result keeps the line from overshooting its end or running backwards.
            var t = Math.Clamp(_curve.Evaluate(duration <= 0f ? 1f : 1f - remaining / duration), 0f, 1f);
            line.SetSecondPosition(start + (end - start) * t);
        }
        callback?.Invoke();
    }

    private static void DrawLine(ConnectionLine line, Vector3 start, Vector3 end) => line.SetPositions(start, end);
}
