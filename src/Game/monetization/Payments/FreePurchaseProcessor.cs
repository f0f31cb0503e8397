namespace Client.Services.Payments;

/// <summary>Interim stand-in for the processor of free prices; it is made at start-up like the real one.</summary>
public class FreePurchaseProcessor;
