using LiteDB;

namespace Client.Game.Skins;

/// <summary>The stored record of one configured colour, linked to the record of its skin.</summary>
public sealed class SkinMaterialData : ISkinSource
{
    public SkinMaterialData()
    {
    }

    public SkinMaterialData(SkinMaterialParams materialParams, SkinData skin)
    {
        Id = materialParams.id;
        Skin = skin;
        Data = new SkinSource(materialParams.unlockPrice);
    }

    [BsonId]
    public string Id { get; set; } = "";

    [BsonRef(SkinRecords.SKINS)]
    public SkinData? Skin { get; set; }

    public SkinSource Data { get; set; } = new();

    [BsonIgnore]
    public string TypeKey => Skin?.TypeKey ?? "";
}
