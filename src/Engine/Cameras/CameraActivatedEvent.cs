namespace Engine.Cameras;

/// <summary>Listeners told when a virtual camera goes live: the incoming camera, then the outgoing one or null.</summary>
public sealed class CameraActivatedEvent
{
    private readonly List<Action<VirtualCamera, VirtualCamera?>> _listeners = [];

    public int Count => _listeners.Count;

    public void AddListener(Action<VirtualCamera, VirtualCamera?> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<VirtualCamera, VirtualCamera?> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener present when the call began; one that throws is logged and the rest still run.</summary>
    public void Invoke(VirtualCamera incoming, VirtualCamera? outgoing)
    {
        var count = _listeners.Count;
        for (var i = 0; i < count && i < _listeners.Count; i++)
        {
            try
            {
                _listeners[i](incoming, outgoing);
            }
            catch (Exception exception)
            {
                Diagnostics.Log.Exception(exception);
            }
        }
    }
}
