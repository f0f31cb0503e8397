/*
 * Runs one tween sequence that raises the image's alpha from 0 to the configured peak, lowers it
 * to 0 and then disables the image. Play, Stop and OnDisable share that sequence and kill it
 * first, so two fades do not compete for the image.
 */
using Client.Game.Player;
using Engine.Injection;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;

namespace Client.Game.Effects;

/// <summary>A full-screen picture that fades in and out; a new play restarts it from transparent.</summary>
public class FlashEffect : Component, IUIEffect
{
    [SerializeField] private Image _flashImage = null!;
    [SerializeField] private FlashData _data = new();
    private Sequence? _flashSequence;

    public virtual string Id => GameObject.Name;

    public virtual void Init(Container container, GameObject zoneObject)
    {
    }

    public virtual void Play()
    {
        if (!GameObject.ActiveInHierarchy)
            return;
        // Left running, the old sequence would keep writing alpha, and its final callback would
        // hide the image during the new flash.
        _flashSequence?.Kill();
        _flashImage.Sprite = _data.Sprite;
        _flashImage.Color = _data.Color with { A = 0f };
        _flashImage.Enabled = true;
        _flashSequence = Tweens.Sequence();
        _flashSequence.Append(_flashImage.DoFade(_data.flashAlpha, _data.showTime).SetEase(_data.ShowCurve))
            .Append(_flashImage.DoFade(0f, _data.hideTime).SetEase(_data.HideCurve))
            .AppendCallback(HideImage);
    }

    public virtual void Stop()
    {
        _flashSequence?.Kill();
        HideImage();
    }

    public virtual void Reset() => Stop();

    protected override void Start() => _flashSequence = Tweens.Sequence();

    /// <summary>
    /// Disabling kills the sequence before its callback can hide the image, so a half-faded picture
    /// is cleared here.
    /// </summary>
    protected override void OnEnable() => HideImage();

    protected override void OnDisable() => _flashSequence?.Kill();

    private void HideImage() => _flashImage.Enabled = false;
}
