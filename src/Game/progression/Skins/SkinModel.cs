using Client.Common.Pool;

namespace Client.Game.Skins;

/// <summary>The pooled model of a skin: the skater or the board the skins controller takes from the pool.</summary>
public class SkinModel : PoolableObject;
