namespace Client.Services.Payments;

/// <summary>Marks a price variant: what something costs.</summary>
public interface IPrice;
