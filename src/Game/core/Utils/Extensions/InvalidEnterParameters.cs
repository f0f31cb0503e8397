namespace Ostrel.Extensions;

/// <summary>Raised when two sequences that must match in length do not.</summary>
public sealed class InvalidEnterParameters : Exception;
