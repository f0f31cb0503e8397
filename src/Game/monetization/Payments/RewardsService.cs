namespace Client.Services.Payments;

/// <summary>Interim stand-in for the rewards service: there are no reward processors to dispatch to yet.</summary>
public class RewardsService : IRewardsService;
