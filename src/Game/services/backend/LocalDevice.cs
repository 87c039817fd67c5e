namespace Pebblemoor.Services.Backend;

/// <summary>Tells nothing about the machine: the id is drawn once for each installation, and the advertising id is refused.</summary>
public sealed class LocalDevice(PreferenceStore store) : IDevice
{
    private const string Key = "DeviceId";

    /// <summary>Not from the game's dice: installations started with one seed must still differ, and play never reads it.</summary>
    public string UniqueId
    {
        get
        {
            if (store.GetString(Key) == "")
                store.SetString(Key, Guid.NewGuid().ToString("N"));
            return store.GetString(Key);
        }
    }

    public bool RequestAdvertisingId(Action<string> onIdentifier) => false;
}
