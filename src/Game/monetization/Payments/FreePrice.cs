namespace Client.Services.Payments;

/// <summary>A price that costs nothing.</summary>
public class FreePrice : IPrice;
