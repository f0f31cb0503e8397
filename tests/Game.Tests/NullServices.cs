using System.Reflection;
using Client.Game.Analytics;
using Client.Game.Map;
using Client.Game.Score;
using Client.Services.Analytics;
using Client.UI.Navigation;
using Engine.Signals;

namespace Game.Tests;

/// <summary>Interfaces whose every member does nothing and answers its type's default, for services a test only passes along.</summary>
#pragma warning disable CA1852 // the proxy generator derives from it, so it cannot be sealed
internal class NullService : DispatchProxy
#pragma warning restore CA1852
{
    public static T Of<T>() where T : class => Create<T, NullService>();

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
        targetMethod is { ReturnType: var type } && type.IsValueType && type != typeof(void) ? Activator.CreateInstance(type) : null;
}

/// <summary>An analytics manager over null services, for tests that record its calls by overriding them.</summary>
internal class AnalyticsManagerStub(SignalBus bus) : AnalyticsManager(NullService.Of<IAnalyticsService>(), NullService.Of<IMapService>(),
    NullService.Of<IScoreService>(), [], NullService.Of<INavigator>(), bus);

internal static class CompletedTasks
{
    /// <summary>The result of a task the frames have already finished; a test failure when it has not.</summary>
    public static T Completed<T>(this Task<T> task)
    {
        Assert.True(task.IsCompletedSuccessfully, $"The task is {task.Status}.");
        return task.Result;
    }
}
