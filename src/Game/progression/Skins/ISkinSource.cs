namespace Client.Game.Skins;

/// <summary>A stored skin or colour record: its unlock progress and the key of its skin type.</summary>
public interface ISkinSource
{
    SkinSource Data { get; set; }

    /// <summary>The skin type as decimal text, the key of the current-id stores.</summary>
    string TypeKey { get; }
}
