/*
 * Sets a button's look from a reward and passes its presses on. SetReward chooses by the runtime
 * type of the reward's value, writing the animator's integers and, for a currency, the amount
 * text. Presses reach OnPress only while the component is enabled, since the listener is added and
 * removed with it.
 */
using System.Globalization;
using Client.Common;
using Client.Game.Payments.Rewards.RewardVariants;
using Client.UI.Components;
using Engine.Animation;
using Engine.Scenes;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// The reward button of an objective row: its animator's "Type" tells the look (0 a random skin, 1 a currency, -1
/// anything else) and a currency reward also sets "Currency" and the "+amount" text.
/// </summary>
public sealed class ButtonReward : Component
{
    public const string AMOUNT_FORMAT = "+{0}";
    public const int TYPE_SKIN = 0;
    public const int TYPE_CURRENCY = 1;
    public const int TYPE_OTHER = -1;

    private static readonly int AnimatorType = Animator.StringToHash("Type");
    private static readonly int AnimatorCurrency = Animator.StringToHash("Currency");

    [SerializeField] private AnimationButton? _button;
    [SerializeField] private Animator? _animator;
    [SerializeField] private Text? _currencyValue;

    public event Action? OnPress;

    public AnimationButton? Button => _button;

    public Text? CurrencyValue => _currencyValue;

    public void SetReward(Reward? reward)
    {
        // A null reward, or one with a null value, matches neither type pattern and takes the
        // default branch, which sets "Type" to -1.
        switch (reward?.Value)
        {
            case RandomSkinReward:
                _animator?.SetInteger(AnimatorType, TYPE_SKIN);
                break;
            case CurrencyReward currencyReward:
                _animator?.SetInteger(AnimatorType, TYPE_CURRENCY);
                // The enum's numeric value goes to the animator, so renumbering the currencies
                // changes which look is chosen.
                _animator?.SetInteger(AnimatorCurrency, (int)currencyReward.currency);
                // An amount of 50 reads "+50". The other branches leave the last text as it was.
                if (_currencyValue is not null)
                    _currencyValue.Value = string.Format(CultureInfo.InvariantCulture, AMOUNT_FORMAT, currencyReward.amount);
                break;
            default:
                _animator?.SetInteger(AnimatorType, TYPE_OTHER);
                break;
        }
    }

    public void SetInteractable(bool isInteractable)
    {
        if (_button is not null)
            _button.Interactable = isInteractable;
    }

    protected override void OnEnable() => _button?.onClick.AddListener(Press);

    protected override void OnDisable() => _button?.onClick.RemoveListener(Press);

    private void Press() => OnPress?.Invoke();
}
