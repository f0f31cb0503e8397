using Client.Game.Chests;
using Engine.Scenes;
using Engine.UI;

namespace Client.UI.Components;

/// <summary>One reward row of the open-chest screen: an icon and a title.</summary>
public sealed class ChestItemView : Component
{
    [SerializeField] private Text? _titleField;
    [SerializeField] private Image? _icon;

    public Text? TitleField => _titleField;

    public Image? Icon => _icon;

    public void Init(ChestItemData data)
    {
        if (_icon is not null)
            _icon.Sprite = data.sprite;
        if (_titleField is not null)
            _titleField.Value = data.title;
    }
}
