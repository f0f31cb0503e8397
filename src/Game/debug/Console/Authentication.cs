using System.Security.Cryptography;
using System.Text;
using Engine.Diagnostics;

namespace Ostrel.Console;

/// <summary>
/// The console's lock: an entry passes when its salted PBKDF2-HMAC-SHA256 hash equals the stored one, compared in
/// fixed time. A lock whose stored data is damaged refuses every entry.
/// </summary>
public sealed class Authentication
{
    public const int SALT_BYTES = 16;
    public const int HASH_BYTES = 32;

    private readonly byte[] _salt;
    private readonly byte[] _hash;
    private readonly int _iterations;

    private Authentication(byte[] salt, byte[] hash, int iterations)
    {
        _salt = salt;
        _hash = hash;
        _iterations = iterations;
    }

    /// <summary>The lock a configuration describes; one that refuses everything, warned about once, when it is damaged.</summary>
    public static Authentication From(ConsoleLockConfig config, string source)
    {
        try
        {
            var salt = Convert.FromBase64String(config.salt);
            var hash = Convert.FromBase64String(config.hash);
            if (salt.Length >= SALT_BYTES && hash.Length == HASH_BYTES && config.iterations >= ConsoleLockConfig.MIN_ITERATIONS)
                return new Authentication(salt, hash, config.iterations);
        }
        catch (FormatException)
        {
            // Reported below with the other kinds of damage.
        }
        Log.Warning($"Console lock '{source}' is damaged; the console stays locked.");
        return Refusing();
    }

    /// <summary>A lock that no entry opens.</summary>
    public static Authentication Refusing() => new([], [], 0);

    /// <summary>The stored form of a new lock for <paramref name="password"/>, with a fresh random salt.</summary>
    public static ConsoleLockConfig Create(string password, int iterations = ConsoleLockConfig.MIN_ITERATIONS)
    {
        var salt = RandomNumberGenerator.GetBytes(SALT_BYTES);
        return new ConsoleLockConfig
        {
            salt = Convert.ToBase64String(salt),
            hash = Convert.ToBase64String(Hash(password, salt, iterations)),
            iterations = iterations,
        };
    }

    public bool Try(string password) =>
        _hash.Length == HASH_BYTES && CryptographicOperations.FixedTimeEquals(Hash(password ?? "", _salt, _iterations), _hash);

    private static byte[] Hash(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA256, HASH_BYTES);
}
