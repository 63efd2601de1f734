using System.Security.Cryptography;
using System.Text;

namespace Emberholt.Game.Core;

// Password hashes and sign-in nonces.
public static partial class Utils
{
    private const int PasswordHashIterations = 10000;
    private const int PasswordHashBytes = 20;
    private const string NonceCharacters = "0123456789ABCDEFGHIJKLMNOPQRSTUVXYZabcdefghijklmnopqrstuvwxyz-._";
    private const int NonceRoundBytes = 16;

    /// <summary>The hash that a login carries in place of the password: 40 upper-case hexadecimal digits.</summary>
    public static string PBKDF2Hash(string text, string salt) =>
        Convert.ToHexString(Rfc2898DeriveBytes.Pbkdf2(
            text, Encoding.UTF8.GetBytes(salt), PasswordHashIterations, HashAlgorithmName.SHA1, PasswordHashBytes));

    public static string GenerateRandomString(int length) => GenerateRandomString(length, RandomNumberGenerator.Fill);

    /// <summary>
    /// Draws random bytes in rounds of 16 and keeps those below 64, each naming one character of the set; the rest are
    /// dropped, so that every character is as likely as any other.
    /// </summary>
    public static string GenerateRandomString(int length, RandomBytes fill)
    {
        if (length <= 0)
        {
            throw new ArgumentException("Expected nonce to have positive length");
        }

        var nonce = new StringBuilder(length);
        Span<byte> round = stackalloc byte[NonceRoundBytes];
        while (nonce.Length < length)
        {
            fill(round);
            foreach (var b in round)
            {
                if (b < NonceCharacters.Length && nonce.Length < length)
                {
                    nonce.Append(NonceCharacters[b]);
                }
            }
        }

        return nonce.ToString();
    }

    /// <summary>Fills the bytes it is given with random ones.</summary>
    public delegate void RandomBytes(Span<byte> bytes);

    public static string GenerateSHA256NonceFromRawNonce(string rawNonce) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(rawNonce)));
}
