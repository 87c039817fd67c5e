namespace Pebblemoor.Foundation.Config;

/// <summary>The settings of the encrypted preference values and of the store's billing.</summary>
public sealed record SecurityConfig
{
    /// <summary>The preference key under which the installation's own part of the cipher key is stored.</summary>
    public required string PreferenceEncryptRandomKeyName { get; init; }

    /// <summary>Five bytes together with the suffix.</summary>
    public required string PreferenceEncryptPrivateKeyPrefix { get; init; }

    /// <summary>Three bytes that stand in for the installation's own part while that part is read or written.</summary>
    public required string PreferenceEncryptPrivateKeyRandom { get; init; }

    public required string PreferenceEncryptPrivateKeySuffix { get; init; }

    /// <summary>The check words. Saved values name them by position: add new ones at the end.</summary>
    public required IReadOnlyList<string> PreferenceHashKeys { get; init; }

    public required string StorePublicKey { get; init; }
    public required string StoreIAPDeveloperPayload { get; init; }
}
