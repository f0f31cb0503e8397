namespace Client.Services.Payments;

/// <summary>Interim stand-in for the processor of manually granted prices; it is made at start-up like the real one.</summary>
public class ManualPurchaseProcessor;
