using Engine.Mathematics;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;

namespace Client.UI.Components;

/// <summary>
/// An image drawn with nine-slice borders whose visible part is cut along <see cref="Image.FillDirection"/> by the
/// fill amount; <see cref="SetFillAmount"/> animates the fill frame by frame.
/// </summary>
public sealed class SlicedFilledImage : Image
{
    [SerializeField] private bool _preserveBorder = true;

    public SlicedFilledImage() => Type = ImageType.Filled;

    /// <summary>Shrinks the borders to fit when the rectangle is smaller than they are.</summary>
    public bool PreserveBorder
    {
        get => _preserveBorder;
        set => _preserveBorder = value;
    }

    /// <summary>
    /// Stops any running fill and moves the fill evenly to <paramref name="value"/> over <paramref name="duration"/>
    /// seconds of frame time; a stopped fill's task ends where it stopped. A duration of 0 or less sets it at once.
    /// </summary>
    public Task SetFillAmount(float value, float duration)
    {
        Tweens.Kill(this);
        if (duration <= 0f)
        {
            FillAmount = value;
            return Task.CompletedTask;
        }
        return Tweens.To(() => FillAmount, f => FillAmount = f, value, duration).SetEase(Ease.Linear).SetTarget(this).AsTask();
    }

    public override void Paint(IUiPainter painter, in UiPaintContext context)
    {
        var sprite = Sprite;
        var border = sprite is null ? default : sprite.Border.Scale(context.Scale / PixelsPerUnitMultiplier);
        if (_preserveBorder)
            border = FitBorder(border, context.WindowRect);
        painter.DrawImage(new ImageDraw(sprite, context.WindowRect, Color.MultiplyAlpha(context.Alpha), !border.IsEmpty, border,
            FillCenter, FillDirection, FillAmount));
    }

    private static Borders FitBorder(Borders border, Rect rect)
    {
        var horizontal = border.Left + border.Right;
        var vertical = border.Bottom + border.Top;
        var scaleX = horizontal > rect.Width && horizontal > 0f ? rect.Width / horizontal : 1f;
        var scaleY = vertical > rect.Height && vertical > 0f ? rect.Height / vertical : 1f;
        return new Borders(border.Left * scaleX, border.Bottom * scaleY, border.Right * scaleX, border.Top * scaleY);
    }
}
