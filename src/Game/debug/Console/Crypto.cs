/*
 * Turns text into a self-contained Base64 string and back. Both directions build their cipher
 * through CreateCipher, so the same secret and salt give the same key. Encryption writes the IV in
 * front of the ciphertext, and decryption reads it back with ReadByteArray before treating the
 * remaining bytes as ciphertext. A change to the key settings or the byte layout makes strings
 * stored earlier unreadable.
 */
using System.Security.Cryptography;
using System.Text;

namespace Ostrel.Console;

/// <summary>
/// Text enciphered with AES-256-CBC (PKCS#7) under a key derived by PBKDF2-HMAC-SHA1 (1000 iterations) from a shared
/// secret and a salt, both given by the caller. The stored form is Base64 of the IV length (4 bytes, little-endian),
/// the IV and the ciphertext.
/// </summary>
public static class Crypto
{
    private const int ITERATIONS = 1000;
    private const int KEY_SIZE_BITS = 256;
    private const int LENGTH_PREFIX_BYTES = 4;

    public static string EncryptStringAES(string plainText, string sharedSecret, byte[] salt)
    {
        ArgumentException.ThrowIfNullOrEmpty(plainText);
        ArgumentException.ThrowIfNullOrEmpty(sharedSecret);
        using var aes = CreateCipher(sharedSecret, salt);
        // A fresh IV per call makes equal texts encipher differently; it is stored because
        // decryption needs the same one.
        aes.GenerateIV();
        using var output = new MemoryStream();
        Span<byte> length = stackalloc byte[LENGTH_PREFIX_BYTES];
        BitConverter.TryWriteBytes(length, aes.IV.Length);
        // The prefix is little-endian on every machine, so stored strings can move between them.
        if (!BitConverter.IsLittleEndian)
            length.Reverse();
        output.Write(length);
        output.Write(aes.IV);
        // Padding fills up to whole 16-byte blocks: 5 bytes of text become 16, so with the prefix
        // and a 16-byte IV the output is 4 + 16 + 16 = 36 bytes, or 48 Base64 characters.
        output.Write(aes.EncryptCbc(Encoding.UTF8.GetBytes(plainText), aes.IV, PaddingMode.PKCS7));
        return Convert.ToBase64String(output.ToArray());
    }

    public static string DecryptStringAES(string cipherText, string sharedSecret, byte[] salt)
    {
        if (string.IsNullOrEmpty(cipherText))
            throw new ArgumentNullException(nameof(cipherText));
        if (string.IsNullOrEmpty(sharedSecret))
            throw new ArgumentNullException(nameof(sharedSecret));
        using var aes = CreateCipher(sharedSecret, salt);
        using var input = new MemoryStream(Convert.FromBase64String(cipherText));
        // Must come first: it leaves the stream just past the IV, where the ciphertext starts.
        var iv = ReadByteArray(input);
        var rest = new byte[input.Length - input.Position];
        input.ReadExactly(rest);
        using var reader = new StreamReader(new MemoryStream(aes.DecryptCbc(rest, iv, PaddingMode.PKCS7)), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>A byte array written as its length (4 bytes, little-endian) and its bytes.</summary>
    public static byte[] ReadByteArray(Stream stream)
    {
        var length = new byte[LENGTH_PREFIX_BYTES];
        // A short read is reported as InvalidDataException instead of the stream's own
        // end-of-stream error.
        if (stream.ReadAtLeast(length, LENGTH_PREFIX_BYTES, throwOnEndOfStream: false) != LENGTH_PREFIX_BYTES)
            throw new InvalidDataException("Stream did not contain properly formatted byte array");
        if (!BitConverter.IsLittleEndian)
            Array.Reverse(length);
        // A negative length counts as zero and yields an empty array.
        var buffer = new byte[Math.Max(0, BitConverter.ToInt32(length))];
        if (stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false) != buffer.Length)
            throw new InvalidDataException("Did not read byte array properly");
        return buffer;
    }

    /// <summary>
    /// The caller owns the returned cipher and must dispose it.
    /// </summary>
    private static Aes CreateCipher(string sharedSecret, byte[] salt)
    {
        var aes = Aes.Create();
        aes.KeySize = KEY_SIZE_BITS;
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.PKCS7;
        aes.Key = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(sharedSecret), salt, ITERATIONS, HashAlgorithmName.SHA1, KEY_SIZE_BITS / 8);
        return aes;
    }
}
