/*
 * Holds the values that overlay effects and screens read: effect templates, their canvas, the id
 * of the hit effect, animation times and title colours. They come in through the serialized fields
 * or the second constructor and go out through read-only properties. Validate reports list entries
 * that carry no effect component as content errors. Screens receive the object as
 * IScreenAnimationConfig, which the game scene's container resolves to this same instance.
 */
using Client.Common;
using Client.Game.Levels;
using Client.UI.Screens;
using Engine.Content;
using Engine.Mathematics;
using Engine.Scenes;

namespace Client.Game.Effects;

/// <summary>
/// The overlay effects' templates, their canvas and the fatal hit's effect, and the timings and colours the screens
/// read. An effect's id is the name of its template's object.
/// </summary>
public sealed class UIConfig : IScreenAnimationConfig, IValidatable
{
    [SerializeField] private List<GameObject> _uiEffects = [];
    [Required, SerializeField] private GameObject _uiEffectsCanvas = null!;
    [SerializeField] private string _hitEffectId = "";
    [SerializeField] private AnimationParams _showPanelParams = new(0.25f, null);
    [SerializeField] private AnimationParams _hidePanelParams = new(0.2f, null);
    [SerializeField] private AnimationParams _showButtonParams = new(0.2f, null);
    [SerializeField] private AnimationParams _hideButtonParams = new(0.15f, null);
    [SerializeField] private float _delayStep = 0.05f;
    [SerializeField] private float _showDrawableTime = 0.3f;
    [SerializeField] private float _hideDrawableTime = 0.2f;
    [SerializeField] private SerializedDictionary<LevelType, Color> _briefingTitleColors = [];

    public UIConfig()
    {
    }

    /// <summary>
    /// Sets only the three effect values; the timings keep their field defaults and the title
    /// colours stay an empty map.
    /// </summary>
    public UIConfig(GameObject uiEffectsCanvas, IEnumerable<GameObject> uiEffects, string hitEffectId)
    {
        _uiEffectsCanvas = uiEffectsCanvas;
        // The spread copies the sequence into a new list, so later changes to the caller's
        // collection do not reach this object.
        _uiEffects = [.. uiEffects];
        _hitEffectId = hitEffectId;
    }

    /// <summary>The effect templates, searched in this order.</summary>
    public IReadOnlyList<GameObject> UIEffects => _uiEffects;

    public GameObject UIEffectsCanvas => _uiEffectsCanvas;

    public string HitEffectId => _hitEffectId;

    public AnimationParams ShowPanelParams => _showPanelParams;

    public AnimationParams HidePanelParams => _hidePanelParams;

    public AnimationParams ShowButtonParams => _showButtonParams;

    public AnimationParams HideButtonParams => _hideButtonParams;

    public float DelayStep => _delayStep;

    public float ShowDrawableTime => _showDrawableTime;

    public float HideDrawableTime => _hideDrawableTime;

    /// <summary>The briefing title's colour per level type.</summary>
    public IReadOnlyDictionary<LevelType, Color> BriefingTitleColors => _briefingTitleColors;

    public void Validate(ValidationContext context)
    {
        for (var i = 0; i < _uiEffects.Count; i++)
        {
            // The null-conditional call makes an empty slot and a template without IUIEffect fail
            // the same test. If the third entry is bad, the error is keyed _uiEffects[2] and the
            // loop goes on to the rest.
            if (_uiEffects[i]?.GetComponent<IUIEffect>() == null)
                context.Error($"{nameof(_uiEffects)}[{i}]", "carries no overlay effect");
        }
    }
}
