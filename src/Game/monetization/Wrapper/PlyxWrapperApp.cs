namespace Plyx.Wrapper;

/// <summary>The start-up hook of the publisher wrapper: it runs once, before the first scene loads, and waits for nothing.</summary>
public static class PlyxWrapperApp
{
    public static void Init(PublisherHost host) => PlyxWrapper.Initialize(host);
}
