using Client.Game.Score;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Splines;

namespace Client.Game.Grinds;

/// <summary>
/// Marks a rail and shortens its visible tube so it ends <see cref="SIZE_MODIFIER"/> units before the spline does,
/// where the grind lets go of the skater. Content rejects a rail whose spline is shorter than that.
/// </summary>
public sealed class RailGrindArea : BaseGrindArea<RailsGrindScoreConfig>, IValidatable
{
    public const float SIZE_MODIFIER = 2.5f;

    private SplineMesh? _splineMesh;

    public void Validate(ValidationContext context)
    {
        var container = GetComponent<SplineContainer>();
        if (container == null)
        {
            context.Error(nameof(RailGrindArea), $"rail '{Name}' has no {nameof(SplineContainer)}");
            return;
        }
        var length = container.Spline.GetLength();
        if (length <= SIZE_MODIFIER)
            context.Error(nameof(RailGrindArea), $"rail '{Name}' has a spline {length} units long, not longer than the {SIZE_MODIFIER}-unit clip");
    }

    protected override void Awake() => _splineMesh = GetComponent<SplineMesh>();

    protected override void Start()
    {
        if (_splineMesh == null)
        {
            Log.Error($"Rail '{Name}' has no {nameof(SplineMesh)} to clip.", this);
            return;
        }
        var length = _splineMesh.Length;
        if (length <= SIZE_MODIFIER)
        {
            Log.Error($"Rail '{Name}' is {length} units long, not longer than the {SIZE_MODIFIER}-unit clip; its tube is left whole.", this);
            return;
        }
        _splineMesh.SetClipRange(0f, (length - SIZE_MODIFIER) / length);
    }
}
