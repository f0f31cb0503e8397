namespace Engine.Tests;

/// <summary>
/// Classes that count the bytes a frame allocates run alone: a test on another thread can make a shared lock
/// (the 2D physics gate) contended for the first time, and the lock then allocates its waiter inside the count.
/// </summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class AllocationMeasurement
{
    public const string NAME = "Allocation measurement";
}
