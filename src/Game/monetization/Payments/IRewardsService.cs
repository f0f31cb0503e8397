namespace Client.Services.Payments;

/// <summary>Grants rewards through their processors; its operations arrive with the payments service.</summary>
public interface IRewardsService;
