using Client.Services.Monetization;

namespace Client.Common;

/// <summary>A monetization action inside data: the name of its variant class and the variant's field JSON.</summary>
public class MonetizationType : TypeSerialized<IMonetization>
{
    public MonetizationType()
    {
    }

    public MonetizationType(IMonetization value)
        : base(value)
    {
    }
}
