namespace Plyx.Wrapper;

/// <summary>The place of a second publisher kit: it stores what it is given and never reports ready.</summary>
public class ProviderPelkoSdk : ProviderBase
{
    public override void Initialize()
    {
    }
}
