namespace Client.Services.Payments;

/// <summary>Marks a reward variant: what something grants.</summary>
public interface IReward;
