using Client.Common.Processor;

namespace Client.Services.Monetization;

/// <summary>Marks a monetization action variant: what a placement does.</summary>
public interface IMonetization : IVariant;
