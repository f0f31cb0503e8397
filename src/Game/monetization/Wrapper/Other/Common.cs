using Plyx.Wrapper.Kit;

namespace Plyx.Wrapper.Other;

/// <summary>The kit's support page.</summary>
public class Common
{
    public void OpenSupportPage() => Telvik.Current.OpenSupportPage(string.Empty);
}
