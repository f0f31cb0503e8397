namespace Client.Services.Payments;

/// <summary>Marks what is never bought directly: something else (a chest, a random-skin reward) opens it.</summary>
public class ManualPrice : IPrice;
