/*
 * Fills and empties an image over time as one staged part of a screen. ResetPosition empties the
 * image at once, while Show and Hide go through DrawTo, which animates the fill over a time taken
 * from the injected configuration. Construct must therefore run before Show or Hide; ResetPosition
 * works without it.
 */
using Client.UI.Components;
using Client.UI.Screens;
using Engine.Injection;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;

namespace Client.UI.Animations;

/// <summary>An animation element that draws a filled image in (fill to 1) and out (fill to 0).</summary>
public sealed class UIDrawAnimation : BaseAnimationElement
{
    private IScreenAnimationConfig? _uiConfig;
    [SerializeField] private SlicedFilledImage? _slicedImage;
    [SerializeField] private Image? _image;

    public SlicedFilledImage? SlicedImage
    {
        get => _slicedImage;
        set => _slicedImage = value;
    }

    public Image? Image
    {
        get => _image;
        set => _image = value;
    }

    [Inject]
    public void Construct(IScreenAnimationConfig uiConfig) => _uiConfig = uiConfig;

    public override void ResetPosition()
    {
        if (_slicedImage is not null)
            _slicedImage.FillAmount = 0f;
        if (_image is not null)
            _image.FillAmount = 0f;
    }

    public override Task Show() => DrawTo(1f, Config.ShowDrawableTime);

    public override Task Hide() => DrawTo(0f, Config.HideDrawableTime);

    /// <summary>
    /// Evaluated before DrawTo looks for an image, so a missing configuration throws even when
    /// there is nothing to draw.
    /// </summary>
    private IScreenAnimationConfig Config =>
        _uiConfig ?? throw new InvalidOperationException($"Animation element '{Name}' was not given the UI configuration.");

    private Task DrawTo(float fill, float seconds)
    {
        // The sliced image takes precedence when both are set; with neither, the returned task is
        // already complete.
        if (_slicedImage is not null)
            return _slicedImage.SetFillAmount(fill, seconds);
        if (_image is not null)
            return _image.DoFillAmount(fill, seconds).SetUpdate(unscaledTime: true).AsTask();
        return Task.CompletedTask;
    }
}
