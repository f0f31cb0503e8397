using System.Runtime.CompilerServices;
using Engine;
using Engine.Application;

namespace Client.Services.AppSession;

/// <summary>
/// The application facts of each runtime the game runs on, for components that content builds before any container
/// exists (the loading view); everything else takes <see cref="IApplicationInfo"/> by injection.
/// </summary>
public static class ApplicationFacts
{
    private static readonly ConditionalWeakTable<EngineRuntime, IApplicationInfo> ByRuntime = new();

    public static void Attach(EngineRuntime runtime, IApplicationInfo application) => ByRuntime.AddOrUpdate(runtime, application);

    public static IApplicationInfo? Of(EngineRuntime runtime) => ByRuntime.TryGetValue(runtime, out var application) ? application : null;
}
