using Pebblemoor.Foundation.Saves;

namespace Pebblemoor.Town.World.Xp;

/// <summary>Loads the older gold into the running game's model when the map starts, and keeps it enciphered under "user-Gold".</summary>
public sealed class PlayerGoldDatabase(SecurePreferences _preferences) : Component
{
    public const string Key = "user-Gold";

    private PlayerGold? _model;

    /// <summary>The map scene's store; null in any other scene.</summary>
    public static PlayerGoldDatabase? Instance => Stage.Current.Scenes.Scene.Lookup<PlayerGoldDatabase>();

    public bool IsSet { get; private set; }

    /// <summary>Takes the saved balance; one that is missing, unreadable or fails its check is 0.</summary>
    public void Setup()
    {
        Model.Setup(_preferences.GetInt(Key, 0));
        IsSet = true;
    }

    public void FetchData() => Setup();

    public void SaveOnPreferences(int amount, Vector2 screenPoint, object? source) => _preferences.SetInt(Key, Model.CurrentGold);

    protected override void Start()
    {
        if (!_preferences.HasKey(Key))
            _preferences.SetInt(Key, 0);
        Model.onGoldChanged += SaveOnPreferences;
        Setup();
    }

    protected override void OnDestroy()
    {
        if (_model is not null)
            _model.onGoldChanged -= SaveOnPreferences;
    }

    private PlayerGold Model => _model ??= PlayerGold.Instance;
}
