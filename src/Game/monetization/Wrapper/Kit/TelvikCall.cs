namespace Plyx.Wrapper.Kit;

/// <summary>One tracking call the kit received: its name and its arguments in the kit's order.</summary>
public sealed record TelvikCall(string Name, object?[] Args);
