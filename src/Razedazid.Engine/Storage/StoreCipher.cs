/*
 * Encrypts and decrypts the bytes of a store file. Seal builds the header and ciphertext in one
 * array, and Open checks and reverses that layout. Both share the salt and the key cached from it,
 * which must change together.
 */
using System.Security.Cryptography;

namespace Razedazid.Engine.Storage;

/// <summary>AES-GCM under a key derived once from the password. A sealed file is: format mark, salt, nonce, tag, data.</summary>
internal sealed class StoreCipher(string password)
{
    private const int MarkSize = 4;
    private const int SaltSize = 16;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    /// <summary>
    /// The offsets add up to 20 for the nonce, 32 for the tag and 48 for the data, so 10 plain
    /// bytes make a 58-byte file.
    /// </summary>
    private const int NonceStart = MarkSize + SaltSize;
    private const int TagStart = NonceStart + NonceSize;
    private const int DataStart = TagStart + TagSize;
    private const int KeySize = 32;
    private const int KeyIterations = 50_000;

    private byte[] salt = RandomNumberGenerator.GetBytes(SaltSize);
    private byte[]? key;

    private static ReadOnlySpan<byte> Mark => "KVS1"u8;

    public byte[] Seal(byte[] plain)
    {
        var file = new byte[DataStart + plain.Length];
        Mark.CopyTo(file);
        salt.CopyTo(file, MarkSize);
        var nonce = file.AsSpan(NonceStart, NonceSize);
        // The key is reused between writes, and GCM must not see the same nonce twice under one
        // key, so each call draws a new one.
        RandomNumberGenerator.Fill(nonce);
        using var aes = CreateAes();
        aes.Encrypt(nonce, plain, file.AsSpan(DataStart), file.AsSpan(TagStart, TagSize));
        return file;
    }

    /// <summary>Adopts the file's salt, so that later writes need no new key.</summary>
    public byte[] Open(byte[] file)
    {
        if (file.Length < DataStart || !file.AsSpan().StartsWith(Mark))
        {
            throw new CryptographicException("Not a store file.");
        }

        (salt, key) = (file[MarkSize..NonceStart], null);
        var plain = new byte[file.Length - DataStart];
        using var aes = CreateAes();
        aes.Decrypt(file.AsSpan(NonceStart, NonceSize), file.AsSpan(DataStart), file.AsSpan(TagStart, TagSize), plain);
        return plain;
    }

    private AesGcm CreateAes() =>
        new(key ??= Rfc2898DeriveBytes.Pbkdf2(password, salt, KeyIterations, HashAlgorithmName.SHA256, KeySize), TagSize);
}
