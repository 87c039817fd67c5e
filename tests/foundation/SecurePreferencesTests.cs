/*
 * Works on both sides of the cipher: raw entries go through the plain store, values through
 * SecurePreferences, and each test compares the two. Beside a value's own key stand two
 * companions, the key with _encryption_check and with _used_key appended, and a value that no
 * longer agrees with them reads as the caller's default. The tests of one store share the stage in
 * _driver, and calling Open again on that store plays a restart, since only stored entries carry
 * over.
 */
namespace Pebblemoor.Tests;

/// <summary>The stored format of the enciphered values, and what tampering with it does.</summary>
public sealed class SecurePreferencesTests : IDisposable
{
    /// <summary>
    /// The fixed texts of the first test hold only for these key parts and hash keys, so changing
    /// one of them means computing the texts anew.
    /// </summary>
    private static readonly SecurityConfig Config = new()
    {
        PreferenceEncryptRandomKeyName = "part",
        PreferenceEncryptPrivateKeyPrefix = "ab",
        PreferenceEncryptPrivateKeyRandom = "xyz",
        PreferenceEncryptPrivateKeySuffix = "cde",
        PreferenceHashKeys = ["one", "two"],
        StorePublicKey = "",
        StoreIAPDeveloperPayload = "",
    };

    private readonly StageDriver _driver = StageDriver.Bare();

    private PreferenceStore Store => _driver.Stage.Preferences;

    public void Dispose() => _driver.Dispose();

    // The cipher texts and check values were computed with another implementation of DES and MD5.
    [Fact]
    public void ReadsAndWritesTheStoredFormat()
    {
        // The key part must be stored before Open, or Initialize would draw a random one and the
        // fixed texts could not be read.
        Store.SetString("part", "+FgljCyONEs=");
        Store.SetString("part_encryption_check", "8c52d1fa7ff6791e74819b37f92d1c13");
        Store.SetInt("part_used_key", 1);
        Store.SetString("gold", "7qoFCVfKnNw=");
        Store.SetString("gold_encryption_check", "b9db6eb666e70142c3ca83d01f49e49e");

        var secure = Open();
        Assert.Equal(42, secure.GetInt("gold", 7));
        // The same number under another key gives the same text as gold, so the cipher text
        // depends on neither the key's name nor chance.
        secure.SetInt("copy", 42);
        Assert.Equal("7qoFCVfKnNw=", Store.GetString("copy"));
    }

    [Fact]
    public void EveryKindOfValueComesBackAfterARestartAndGoesWithoutATrace()
    {
        var secure = Open();
        secure.SetString("s", "جزیره");
        secure.SetInt("i", -42);
        secure.SetFloat("f", 1.5f);
        secure.SetBool("b", false);

        secure = Open();
        Assert.Equal(("جزیره", -42), (secure.GetString("s", ""), secure.GetInt("i", 0)));
        // The defaults differ from the stored values, so a lost entry can't pass for a kept one.
        Assert.Equal((1.5f, false, true), (secure.GetFloat("f", 0), secure.GetBool("b", true), secure.GetBool("absent", true)));
        Assert.Equal("none", secure.GetString("i", "none"));

        secure.DeleteKey("i");
        Assert.DoesNotContain((string[])["i", "i_encryption_check", "i_used_key"], Store.HasKey);
    }

    [Fact]
    public void ATamperedValueReadsAsTheDefault()
    {
        var secure = Open();
        secure.SetInt("rich", 9999);
        // With two hash keys the index is 0 or 1: 1 minus the index names the other key, and 2
        // lies past the end.
        Action[] tamperings =
        [
            () => Store.DeleteKey("gold_encryption_check"),
            () => Store.SetInt("gold_used_key", 1 - Store.GetInt("gold_used_key")),
            () => Store.SetInt("gold_used_key", 2),
            () => Store.SetString("gold", Store.GetString("rich")),
            () => Store.SetString("gold", "not base 64"),
            () => Store.SetString("gold", "AAAA"),
        ];
        Assert.All(tamperings, tamper =>
        {
            // Writes gold and its companions afresh, so each tampering meets an intact value and
            // not the damage of the one before.
            secure.SetInt("gold", 42);
            tamper();
            Assert.Equal(7, secure.GetInt("gold", 7));
        });
    }

    [Fact]
    public void AnUnreadableKeyPartIsDrawnAnew()
    {
        Store.SetString("part", "rubbish");
        Open().SetInt("gold", 42);
        // The second Open reads 42 only if the first one stored the part it drew; the unreadable
        // text is kept under part_damaged_1.
        Assert.Equal(42, Open().GetInt("gold", 7));
        Assert.Equal("rubbish", Store.GetString("part_damaged_1"));
    }

    [Fact]
    public void InstallationsOnTheSameSeedDrawDifferentKeys()
    {
        var keys = Enumerable.Range(0, 5).Select(_ =>
        {
            using var installation = StageDriver.Bare();
            Open(installation.Stage.Preferences);
            return installation.Stage.Preferences.GetString("part");
        });

        // Five draws of 900 agree by chance once in 650 billion times.
        Assert.True(keys.Distinct().Count() > 1);
    }

    private SecurePreferences Open() => Open(Store);

    private static SecurePreferences Open(PreferenceStore store)
    {
        var secure = new SecurePreferences(store);
        secure.Initialize(Config);
        return secure;
    }
}
