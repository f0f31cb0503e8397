using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.Signals;

internal abstract class SignalDeclaration;

/// <summary>
/// The subscribers of one signal type, in subscription order. Delivery walks the subscribers present when the fire
/// began: one added meanwhile hears the next fire, one removed meanwhile is skipped if not yet reached. Fires nest.
/// </summary>
internal sealed class SignalDeclaration<T> : SignalDeclaration where T : struct
{
    private readonly CallbackList<Delegate> _subscribers = new();

    public void Add(Delegate handler) => _subscribers.Add(handler);

    public void Remove(Delegate handler) => _subscribers.Remove(handler);

    public void Fire(T signal)
    {
        var count = _subscribers.BeginWalk();
        try
        {
            for (var i = 0; i < count; i++)
                Deliver(_subscribers[i], signal);
        }
        finally
        {
            _subscribers.EndWalk();
        }
    }

    /// <summary>A throwing handler is logged and stops only itself; the rest still hear the signal.</summary>
    private static void Deliver(Delegate? handler, T signal)
    {
        try
        {
            switch (handler)
            {
                case Action<T> withPayload:
                    withPayload(signal);
                    break;
                case Action withoutPayload:
                    withoutPayload();
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, handler!.Target);
        }
    }
}
