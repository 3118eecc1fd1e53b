using System.Security.Cryptography;
using System.Text;

namespace Tavrin.Game;

/// <summary>The form of an encrypted save: nonce, tag and AES-GCM text, keyed by the secret and the nonce.</summary>
static class SaveCipher
{
    const int NonceSize = 12, TagSize = 16, KeySize = 32;
    const int HeaderSize = NonceSize + TagSize;

    public static byte[] Seal(ReadOnlySpan<byte> plain, string secret)
    {
        var box = new byte[HeaderSize + plain.Length];
        var nonce = box.AsSpan(..NonceSize);
        RandomNumberGenerator.Fill(nonce);
        using var aes = CipherFor(secret, nonce);
        aes.Encrypt(nonce, plain, box.AsSpan(HeaderSize..), box.AsSpan(NonceSize..HeaderSize));
        return box;
    }

    /// <exception cref="CryptographicException">The secret is wrong or the content damaged.</exception>
    public static byte[] Open(ReadOnlySpan<byte> box, string secret)
    {
        if (box.Length < HeaderSize)
            throw new CryptographicException("it is too short");

        var plain = new byte[box.Length - HeaderSize];
        using var aes = CipherFor(secret, box[..NonceSize]);
        aes.Decrypt(box[..NonceSize], box[HeaderSize..], box[NonceSize..HeaderSize], plain);
        return plain;
    }

    static AesGcm CipherFor(string secret, ReadOnlySpan<byte> salt) =>
        new(HKDF.DeriveKey(HashAlgorithmName.SHA256, Encoding.UTF8.GetBytes(secret), KeySize, salt.ToArray()), TagSize);
}
