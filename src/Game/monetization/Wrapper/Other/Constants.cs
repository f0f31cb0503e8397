/*
 * Holds text tags shared across the wrapper, fixed at compile time.
 */
namespace Plyx.Wrapper.Other;

public static class Constants
{
    public const string BUILD_TAG = "";
    public const string ADS_TAG = "[Ads]";
}
