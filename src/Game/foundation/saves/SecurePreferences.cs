using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Pebblemoor.Foundation.Config;

namespace Pebblemoor.Foundation.Saves;

/// <summary>The game's way into the preference store: plain JSON records, and enciphered values that show tampering.</summary>
/// <remarks>DES and MD5 are the stored format. They discourage editing a save by hand and protect no secret.</remarks>
public sealed class SecurePreferences(PreferenceStore store)
{
    private const string CheckSuffix = "_encryption_check";
    private const string UsedKeySuffix = "_used_key";

    private string _privateEncryptKey = "";
    private IReadOnlyList<string> _hashKeys = [];

    public static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>Builds this installation's cipher key, drawing its random part when there is no readable one.</summary>
    public void Initialize(SecurityConfig config)
    {
        _hashKeys = config.PreferenceHashKeys;
        UseKeyPart(config.PreferenceEncryptPrivateKeyRandom);

        var name = config.PreferenceEncryptRandomKeyName;
        var randomPart = GetString(name, "");
        if (Encoding.UTF8.GetByteCount(randomPart) != 3)
        {
            if (HasKey(name))
                Log.Warning($"The saved value {name} is unreadable and was drawn anew; the old one is kept as {KeepAside(name)}.");
            // Not from the rules' dice: every installation started with the same seed would get the same key.
            randomPart = Text(RandomNumberGenerator.GetInt32(100, 1000));
            SetString(name, randomPart);
        }

        UseKeyPart(randomPart);

        void UseKeyPart(string part) =>
            _privateEncryptKey = config.PreferenceEncryptPrivateKeyPrefix + part + config.PreferenceEncryptPrivateKeySuffix;
    }

    public bool HasKey(string key) => store.HasKey(key);

    public void SetString(string key, string value, string typeName = "string", string checkText = "")
    {
        store.SetString(key, Encrypt(value));
        SaveHashEncryption(key, typeName, checkText.Length > 0 ? checkText : value);
    }

    public void SetInt(string key, int value) => SetString(key, Text(value), "int");

    public void SetFloat(string key, float value) => SetString(key, Text(value), "float", CheckText(value));

    public void SetBool(string key, bool value) => SetString(key, value ? "1" : "0", "bool");

    public string GetString(string key, string fallback) =>
        Decrypt(key) is { } text && CheckHashEncryption(key, "string", text) ? text : fallback;

    public int GetInt(string key, int fallback) =>
        int.TryParse(Decrypt(key), CultureInfo.InvariantCulture, out var value) && CheckHashEncryption(key, "int", Text(value))
            ? value
            : fallback;

    public float GetFloat(string key, float fallback) =>
        float.TryParse(Decrypt(key), CultureInfo.InvariantCulture, out var value) && CheckHashEncryption(key, "float", CheckText(value))
            ? value
            : fallback;

    public bool GetBool(string key, bool fallback) =>
        Decrypt(key) is { } text && CheckHashEncryption(key, "bool", text == "1" ? "1" : "0") ? text == "1" : fallback;

    public void DeleteKey(string key)
    {
        store.DeleteKey(key);
        store.DeleteKey(key + CheckSuffix);
        store.DeleteKey(key + UsedKeySuffix);
    }

    public void DeleteAll() => store.DeleteAll();

    /// <summary>Writes to the disk now, without waiting for the end of the frame.</summary>
    public void Save() => store.Flush();

    /// <summary>Fills <paramref name="record"/>, which holds the defaults, with whatever is stored and readable.</summary>
    public T ReadOrInitializeJsonObject<T>(string key, T record)
        where T : class
    {
        if (HasKey(key))
        {
            var unreadable = RecordJson.ReadInto(record, store.GetString(key));
            if (unreadable.Count == 0)
                return record;
            Log.Warning($"In the saved {key}, {string.Join(", ", unreadable)} could not be read; the text is kept as {KeepAside(key)}.");
        }

        SaveJsonObject(key, record);
        return record;
    }

    public void SaveJsonObject<T>(string key, T record) => store.SetString(key, RecordJson.Write(record));

    /// <summary>The plain text under the key, for a record that its owner writes in a form of its own; null when there is none.</summary>
    public string? GetText(string key) => HasKey(key) ? store.GetString(key) : null;

    public void SetText(string key, string text) => store.SetString(key, text);

    /// <summary>Copies what is stored under the key to the first free key "KEY_damaged_N", and gives that key.</summary>
    public string KeepAside(string key)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{key}_damaged_{number}").First(name => !HasKey(name));
        store.SetString(aside, store.GetString(key));
        return aside;
    }

    private static string Text(IFormattable number) => number.ToString(null, CultureInfo.InvariantCulture);

    private static string CheckText(float value) => Text(MathF.Floor(value * 1000));

    private DES CreateCipher()
    {
        var cipher = DES.Create();
        cipher.Key = Encoding.UTF8.GetBytes(_privateEncryptKey);
        return cipher;
    }

    private string Encrypt(string text)
    {
        using var cipher = CreateCipher();
        return Convert.ToBase64String(cipher.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));
    }

    /// <summary>The deciphered text under the key; null when there is none or this installation did not write it.</summary>
    private string? Decrypt(string key)
    {
        if (store.GetString(key) is not { Length: > 0 } stored)
            return null;
        try
        {
            using var cipher = CreateCipher();
            return Encoding.UTF8.GetString(cipher.DecryptEcb(Convert.FromBase64String(stored), PaddingMode.PKCS7));
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            return null;
        }
    }

    private void SaveHashEncryption(string key, string typeName, string text)
    {
        var word = Dice.Rules.Next(_hashKeys.Count);
        store.SetString(key + CheckSuffix, Hash(typeName, word, text));
        store.SetInt(key + UsedKeySuffix, word);
    }

    private bool CheckHashEncryption(string key, string typeName, string text)
    {
        var word = store.GetInt(key + UsedKeySuffix);
        return word >= 0 && word < _hashKeys.Count && store.GetString(key + CheckSuffix) == Hash(typeName, word, text);
    }

    private string Hash(string typeName, int word, string text) => Md5($"{typeName}_{_privateEncryptKey}_{_hashKeys[word]}_{text}");
}
