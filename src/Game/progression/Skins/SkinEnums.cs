namespace Client.Common;

/// <summary>How rare a skin or a shop chest is.</summary>
public enum Rarity
{
    Common = 0,
    Rare = 1,
    Epic = 2,
}

/// <summary>Where an unlockable item stands; skin records use Closed and Opened only.</summary>
public enum UnlockState
{
    Inactive = 0,
    Closed = 1,
    Opened = 2,
    Archived = 10,
}

/// <summary>How an unlockable item is opened, fixed by its configured price when its record is made.</summary>
public enum UnlockType
{
    Free = 0,
    Manual = 1,
    Currency = 10,
    Rewarded = 20,
    Offer = 100,
}
