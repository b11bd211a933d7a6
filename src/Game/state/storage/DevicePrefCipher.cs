using System.Security.Cryptography;
using System.Text;

namespace QV.DataBinding;

/// <summary>
/// Keeps stored values from casual editing; it protects no secret. Any change to the salts, the scramble or the layout
/// makes every player's settings and statistics unreadable.
/// </summary>
sealed class DevicePrefCipher : IDisposable
{
    const int kPrefixLength = 16;
    const uint kSeedOffset = 0x5EED_1981;

    readonly MD5 mHasher = MD5.Create();
    readonly Aes mAes = Aes.Create();

    public void Dispose()
    {
        mHasher.Dispose();
        mAes.Dispose();
    }

    /// <summary>Serves as AES key, initialisation vector and scramble key of one stored value.</summary>
    public byte[] GetKey(string key) =>
        mHasher.ComputeHash(Encoding.UTF8.GetBytes(Configuration.Current.SaltPrefix + key + Configuration.Current.SaltSuffix));

    /// <summary>Empty when it fails.</summary>
    public string EncryptString(string text, string key)
    {
        try
        {
            byte[] secret = mAes.Key = GetKey(key);
            string prefix = Convert.ToBase64String(RandomNumberGenerator.GetBytes(kPrefixLength))[..kPrefixLength];
            byte[] scrambled = XorBytes(Encoding.UTF8.GetBytes(prefix + text), secret);
            return Convert.ToBase64String(XorBytes(mAes.EncryptCbc(scrambled, secret), secret));
        }
        catch (Exception error)
        {
            return Fail($"[DevicePrefs] Error writing secure devicepref {key}", error);
        }
    }

    /// <summary>Empty when it fails.</summary>
    public string DecryptToString(string text, string key)
    {
        try
        {
            byte[] secret = mAes.Key = GetKey(key);
            byte[] scrambled = mAes.DecryptCbc(XorBytes(Convert.FromBase64String(text), secret), secret);
            return Encoding.UTF8.GetString(XorBytes(scrambled, secret))[kPrefixLength..];
        }
        catch (Exception error)
        {
            return Fail($"[DevicePrefs] Error reading secure devicepref {key}", error);
        }
    }

    static string Fail(string message, Exception error)
    {
        Log.Error(message);
        Log.Exception(error);
        return "";
    }

    /// <summary>Scrambles in place with a linear congruential stream; doing it twice restores the data.</summary>
    static byte[] XorBytes(byte[] data, byte[] key)
    {
        uint state = (uint)data.Length + kSeedOffset;
        for (int i = 0; i < data.Length; i++)
        {
            state = state * 1664525 + 1013904223;
            data[i] ^= (byte)(state >> 24 ^ key[i % key.Length]);
        }
        return data;
    }
}
