using System.Globalization;
using LiteDB;

namespace Client.Game.Skins;

/// <summary>The stored record of one configured skin.</summary>
public sealed class SkinData : ISkinSource
{
    public SkinData()
    {
    }

    public SkinData(SkinParams skinParams, SkinType skinType)
    {
        Id = skinParams.id;
        Type = (int)skinType;
        RarityType = (int)skinParams.Rarity;
        Data = new SkinSource(skinParams.unlockPrice);
    }

    [BsonId]
    public string Id { get; set; } = "";

    /// <summary>The <see cref="SkinType"/>.</summary>
    public int Type { get; set; }

    public SkinSource Data { get; set; } = new();

    /// <summary>The <see cref="Client.Common.Rarity"/>.</summary>
    public int RarityType { get; set; }

    /// <summary>
    /// The place of the record in the order records were added: the database reads by primary key, and the
    /// catalogue's fallback and listing follow the order skins first appeared in.
    /// </summary>
    public int Sequence { get; set; }

    [BsonIgnore]
    public string TypeKey => Type.ToString(CultureInfo.InvariantCulture);
}
