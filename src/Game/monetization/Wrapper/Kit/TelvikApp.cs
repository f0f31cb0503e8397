namespace Plyx.Wrapper.Kit;

/// <summary>Starts the publisher kit with the game's application key.</summary>
public static class TelvikApp
{
    public const string APP_KEY_VARIABLE = "KERBLINE_PUBLISHER_KEY";

    public static void Init(Telvik kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        kit.Init(new TelvikConfig { appKey = Environment.GetEnvironmentVariable(APP_KEY_VARIABLE) ?? string.Empty });
    }
}
