using Client.Services.Payments;

namespace Client.Common;

/// <summary>A reward inside data: the name of its variant class and the variant's field JSON.</summary>
public class Reward : TypeSerialized<IReward>
{
    public Reward()
    {
    }

    public Reward(IReward value)
        : base(value)
    {
    }
}
