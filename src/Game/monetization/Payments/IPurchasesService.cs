namespace Client.Services.Payments;

/// <summary>Pays prices through their processors; its operations arrive with the payments service.</summary>
public interface IPurchasesService;
