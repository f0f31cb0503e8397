using Client.Services.Payments;

namespace Client.Common;

/// <summary>A price inside data: the name of its variant class and the variant's field JSON.</summary>
public class Price : TypeSerialized<IPrice>
{
    public Price()
    {
    }

    public Price(IPrice value)
        : base(value)
    {
    }
}
