using System.Security.Cryptography;
using System.Text;

namespace Emberholt.Game.Core;

// Password hashes and sign-in nonces.
public static partial class Utils
{
    private const int PasswordHashIterations = 10000;
    private const int PasswordHashBytes = 20;
    private const string NonceCharacters = "0123456789ABCDEFGHIJKLMNOPQRSTUVXYZabcdefghijklmnopqrstuvwxyz-._";

    /// <summary>The hash that a login carries in place of the password: 40 upper-case hexadecimal digits.</summary>
    public static string PBKDF2Hash(string text, string salt) =>
        Convert.ToHexString(Rfc2898DeriveBytes.Pbkdf2(
            text, Encoding.UTF8.GetBytes(salt), PasswordHashIterations, HashAlgorithmName.SHA1, PasswordHashBytes));

    public static string GenerateRandomString(int length)
    {
        if (length <= 0)
        {
            throw new ArgumentException("Expected nonce to have positive length");
        }

        return RandomNumberGenerator.GetString(NonceCharacters, length);
    }

    public static string GenerateSHA256NonceFromRawNonce(string rawNonce) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(rawNonce)));
}
