using Client.Common;

namespace Client.Game.Skins;

/// <summary>A configured skin or colour with the price that opens it.</summary>
public interface ISkinUnlockable
{
    Price UnlockPrice { get; }
}
