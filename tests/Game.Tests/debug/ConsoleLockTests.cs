/*
 * Covers the two parts that guard the console: the Crypto text encryption with its stream reader,
 * and the ConsoleLock that checks a typed password against a salted hash. The Crypto tests are
 * plain calls. The lock tests build a ConsoleWorld without a console, put the lock file they need
 * in its data folder or remove it, and only then call Load.
 */
using System.Text;
using Client.Game.DevTools;
using Engine.Diagnostics;
using Engine.Tests;
using Ostrel.Console;

namespace Game.Tests.debug;

public sealed class ConsoleLockTests : FrameLoopTest
{
    private static readonly byte[] Salt = Encoding.ASCII.GetBytes("0a1b2c3d4e5f6");
    private const string SECRET = "9f8e7d6c5b4a3";

    /// <summary>
    /// The layout is a four-byte length, 16 in little-endian order, then the 16 bytes of the IV,
    /// then ciphertext in whole AES blocks of 16. Encrypting the same text again with the same
    /// secret and salt must give a different result.
    /// </summary>
    [Fact]
    public void A_text_survives_a_round_trip_and_is_stored_as_its_iv_length_iv_and_ciphertext()
    {
        var cipher = Crypto.EncryptStringAES("öllie ✓", SECRET, Salt);
        var bytes = Convert.FromBase64String(cipher);

        Assert.Equal("öllie ✓", Crypto.DecryptStringAES(cipher, SECRET, Salt));
        Assert.Equal([0x10, 0, 0, 0], bytes[..4]);
        Assert.Equal(0, (bytes.Length - 4 - 16) % 16);
        Assert.NotEqual(cipher, Crypto.EncryptStringAES("öllie ✓", SECRET, Salt));
    }

    /// <summary>
    /// The last row passes a non-empty cipher text so that the check gets as far as the secret. The
    /// argument names are part of what is tested.
    /// </summary>
    [Theory]
    [InlineData("", SECRET, "cipherText")]
    [InlineData(null, SECRET, "cipherText")]
    [InlineData("AAAA", "", "sharedSecret")]
    public void Missing_inputs_fail_naming_the_argument(string? cipher, string secret, string argument)
    {
        var error = Assert.Throws<ArgumentNullException>(() => Crypto.DecryptStringAES(cipher!, secret, Salt));
        Assert.Equal(argument, error.ParamName);
    }

    /// <summary>
    /// The first stream ends inside the four-byte length. The second announces 16 bytes but carries
    /// only 3, so it fails one stage later with another message.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 16, 0 }, "Stream did not contain properly formatted byte array")]
    [InlineData(new byte[] { 16, 0, 0, 0, 1, 2, 3 }, "Did not read byte array properly")]
    public void Short_streams_give_the_readers_errors(byte[] stream, string message)
    {
        var error = Assert.Throws<InvalidDataException>(() => Crypto.ReadByteArray(new MemoryStream(stream)));
        Assert.Equal(message, error.Message);
    }

    [Theory]
    [InlineData(ConsoleWorld.PASSWORD, true)]
    [InlineData("grind the Rail", false)]
    [InlineData("", false)]
    public void The_lock_opens_for_its_password_only(string entry, bool opens)
    {
        // With build off, the world still writes its lock file and opens the content, which is all
        // that Load needs.
        using var world = new ConsoleWorld(build: false);

        Assert.Equal(opens, ConsoleLock.Load(world.Content, world.Folders).Try(entry));
    }

    [Fact]
    public void A_lock_file_made_as_the_readme_shows_opens_for_its_password()
    {
        using var world = new ConsoleWorld(build: false);
        // Replaces the lock file written by ConsoleWorld, so its own password must stop working,
        // as the last assertion checks.
        File.WriteAllText(Path.Combine(world.Folders.Data, ConsoleLock.USER_FILE_NAME),
            """{"salt": "SitrSuTjRFaSEQyFp3hb6A==", "hash": "WMHKtYzimsusbyGLN7mRB9BEqwnOM5yI8cd5WbLwK2w=", "iterations": 100000}""");

        var authentication = ConsoleLock.Load(world.Content, world.Folders);

        Assert.True(authentication.Try("your password"));
        Assert.False(authentication.Try(ConsoleWorld.PASSWORD));
    }

    /// <summary>
    /// The rows fail at different points: text that isn't JSON, a salt that isn't Base64, a hash of
    /// only 3 bytes, and an iteration count of 10, which is below the accepted minimum. Each one
    /// must still yield a lock object that refuses entries, not an exception.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{ "salt": "%%", "hash": "AAAA", "iterations": 100000 }""")]
    [InlineData("""{ "salt": "AAAAAAAAAAAAAAAAAAAAAA==", "hash": "AAAA", "iterations": 100000 }""")]
    [InlineData("""{ "salt": "AAAAAAAAAAAAAAAAAAAAAA==", "hash": "AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA=", "iterations": 10 }""")]
    public void A_damaged_lock_file_refuses_every_entry_with_one_warning(string file)
    {
        using var world = new ConsoleWorld(build: false);
        File.WriteAllText(Path.Combine(world.Folders.Data, ConsoleLock.USER_FILE_NAME), file);

        var authentication = ConsoleLock.Load(world.Content, world.Folders);

        Assert.False(authentication.Try(ConsoleWorld.PASSWORD));
        Assert.Equal(1, world.Host.LogCapture.Count(LogLevel.Warning));
    }

    [Fact]
    public void The_game_ships_a_sound_lock_without_the_password_beside_it()
    {
        using var world = new ConsoleWorld(build: false);
        // With no user file, Load has to use the lock in the game content. The absence of a
        // warning shows that this lock was read as valid, unlike the damaged files above, which
        // also refuse the password.
        File.Delete(Path.Combine(world.Folders.Data, ConsoleLock.USER_FILE_NAME));

        Assert.False(ConsoleLock.Load(world.Content, world.Folders).Try(ConsoleWorld.PASSWORD));
        Assert.Equal(0, world.Host.LogCapture.Count(LogLevel.Warning));
    }
}
