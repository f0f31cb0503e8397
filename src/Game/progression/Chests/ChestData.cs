using Client.Services.Payments;
using Engine.UI;

namespace Client.Game.Chests;

/// <summary>What a chest holds and how it looks.</summary>
public struct ChestData
{
    /// <summary>Granted one by one, in this order, when the chest is opened.</summary>
    public IReward[] rewards;
    public ChestViewData view;
}

/// <summary>A chest's title, icon and model; read by the screens, never by the chest service.</summary>
public struct ChestViewData
{
    public string title;
    public Sprite? icon;
    public ChestVew? template;
}

/// <summary>One received item as the open-chest screen shows it.</summary>
public struct ChestItemData
{
    public Sprite? sprite;
    public string title;
}

/// <summary>Something that carries a chest's data.</summary>
public interface IChest
{
    ChestData Data { get; }
}
