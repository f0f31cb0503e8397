namespace Client.Services.RemoteConfiguration;

/// <summary>Marks a remote value that no override key may name.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RemoteConfigHiddenAttribute : Attribute;
