namespace Ostrel.Console;

/// <summary>
/// The console lock as stored: a PBKDF2-HMAC-SHA256 hash of the password with its salt, both Base64, and the
/// iteration count. Never the password itself.
/// </summary>
public sealed class ConsoleLockConfig
{
    public const int MIN_ITERATIONS = 100_000;

    public string salt = "";
    public string hash = "";
    public int iterations = MIN_ITERATIONS;
}
