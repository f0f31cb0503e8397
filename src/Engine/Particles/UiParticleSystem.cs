using System.Numerics;
using Engine.Mathematics;
using Engine.UI;

namespace Engine.Particles;

/// <summary>
/// Draws the particle systems of its object and its children inside the UI canvas, as small squares in the
/// canvas's draw order, in place of the 3D renderer. Positions are read relative to the element's pivot.
/// </summary>
public sealed class UiParticleSystem : Graphic
{
    private readonly List<ParticleSystem> _systems = [];

    public UiParticleSystem() => RaycastTarget = false;

    public IReadOnlyList<ParticleSystem> Systems => _systems;

    /// <summary>Starts emission of every system it draws.</summary>
    public void Play()
    {
        for (var i = 0; i < _systems.Count; i++)
            _systems[i].Play(withChildren: false);
    }

    public void Stop()
    {
        for (var i = 0; i < _systems.Count; i++)
            _systems[i].Stop(withChildren: false);
    }

    public override void Paint(IUiPainter painter, in UiPaintContext context)
    {
        var rect = context.WindowRect;
        var pivot = RectTransform.Pivot;
        // The pivot in window pixels (y down); canvas world units under a screen canvas are window pixels (y up).
        var origin = new Vector2(rect.X + rect.Width * pivot.X, rect.Y + rect.Height * (1f - pivot.Y));
        var anchor = Transform.Position;
        for (var s = 0; s < _systems.Count; s++)
        {
            var quads = _systems[s].Quads;
            for (var i = 0; i < quads.Length; i++)
            {
                var quad = quads[i];
                var centre = origin + new Vector2(quad.Position.X - anchor.X, anchor.Y - quad.Position.Y);
                var half = quad.Size * 0.5f;
                painter.FillRect(new Rect(centre.X - half, centre.Y - half, quad.Size, quad.Size), Tint(quad.Color, context.Alpha));
            }
        }
    }

    protected internal override void Awake()
    {
        base.Awake();
        GameObject.GetComponentsInChildren(_systems, includeInactive: true);
        for (var i = 0; i < _systems.Count; i++)
            _systems[i].RenderInWorld = false;
    }

    private Color Tint(Color color, float alpha) =>
        new(color.R * Color.R, color.G * Color.G, color.B * Color.B, color.A * Color.A * alpha);
}
