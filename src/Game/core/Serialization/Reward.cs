/*
 * Closes TypeSerialized over IReward; the value constructor only forwards to the base.
 */
using Client.Services.Payments;

namespace Client.Common;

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
