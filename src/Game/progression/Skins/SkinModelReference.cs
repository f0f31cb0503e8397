using Client.Common.Assets;

namespace Client.Game.Skins;

/// <summary>The content reference to a skin's model template.</summary>
public sealed class SkinModelReference : ComponentReference<SkinModel>
{
    public SkinModelReference(string guid)
        : base(guid)
    {
    }

    private SkinModelReference()
    {
    }
}
