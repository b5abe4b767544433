using System.Security.Cryptography;
using System.Text;

namespace Rubblewake.Game.Core.Save;

/// <summary>
/// The DES and Base64 wrapping of old save files. It protects nothing; it is here so that they still load.
/// </summary>
public static class LegacyCipher
{
    /// <summary>The runtime setting that holds the first four characters of the key.</summary>
    public const string KeySetting = "Rubblewake.LegacySaveKey";

    private const int HalfKeyLength = 4;

    public static string Encrypt(string text)
    {
        using DES cipher = Create();
        return Convert.ToBase64String(cipher.EncryptCbc(Encoding.UTF8.GetBytes(text), iv: cipher.Key));
    }

    public static string Decrypt(string text)
    {
        if (text.Length == 0)
        {
            return "";
        }

        using DES cipher = Create();
        return Encoding.UTF8.GetString(cipher.DecryptCbc(Convert.FromBase64String(text), iv: cipher.Key));
    }

    private static DES Create()
    {
        if (AppContext.GetData(KeySetting) is not string { Length: HalfKeyLength } keyText
            || Device.UniqueId.Length < HalfKeyLength)
        {
            throw new CryptographicException($"{KeySetting} and the device's identifier need four characters each.");
        }

        byte[] bytes = Encoding.ASCII.GetBytes(keyText + Device.UniqueId[..HalfKeyLength]);
        var cipher = DES.Create();
        cipher.Key = bytes;
        return cipher;
    }
}
