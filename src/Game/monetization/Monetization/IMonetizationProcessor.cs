namespace Client.Services.Monetization;

/// <summary>Marks the processor of a monetization action.</summary>
public interface IMonetizationProcessor;
