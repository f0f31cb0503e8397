/*
 * Closes TypeSerialized over IPrice; the value constructor only forwards to the base.
 */
using Client.Services.Payments;

namespace Client.Common;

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
