namespace Client.Services.Payments;

/// <summary>Interim stand-in for the purchases service: there are no price processors to dispatch to yet.</summary>
public class PurchasesService : IPurchasesService;
