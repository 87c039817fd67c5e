using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.Saves;

namespace Pebblemoor.Town.World.Editing;

/// <summary>The map scene's switch that makes the town a tool for laying out the areas' buildings; off in a player's game.</summary>
/// <remarks>
/// <para>In edit mode the town starts from the design data alone: the switch empties the preference store as it wakes, before the
/// town's stores load, as the game did once before anything read it. Edit mode runs on a profile of its own, so that store is never
/// the player's; handed a store in any other folder, the switch keeps it whole and says so in the log.</para>
/// <para>In developer mode it also holds two keys for the game's speed: 1 puts it back to normal and 2 doubles it, up to
/// <see cref="FastestTimeScale"/>. While a text field has the keyboard the digits are being typed, and the keys do nothing.</para>
/// </remarks>
public sealed class GameController(
    bool editMode = false,
    bool isDeveloper = false,
    SecurePreferences? preferences = null,
    string? dataFolder = null) : Component
{
    /// <summary>The highest time scale that the key 2 reaches.</summary>
    public const float FastestTimeScale = 8;

    /// <summary>The map scene's switch; null in any other scene.</summary>
    public static GameController? Instance => Stage.Current.Scenes.Scene.Lookup<GameController>();

    public bool EditMode { get; } = editMode;

    /// <summary>Whether the loaded scene is a town in edit mode; a scene without the switch is not.</summary>
    public static bool IsEditMode => Instance?.EditMode == true;

    protected override void Awake()
    {
        if (EditMode && preferences is not null)
            WipeEditProfile(preferences);
        if (isDeveloper)
            Stage.Input.KeyPressed += OnKey;
    }

    protected override void OnDestroy() => Stage.Input.KeyPressed -= OnKey;

    private void WipeEditProfile(SecurePreferences store)
    {
        if (!LaunchOptions.IsEditProfile(dataFolder))
        {
            Log.Error($"Edit mode was started on the save in {dataFolder}, which is not an edit profile: nothing of it is deleted.");
            return;
        }

        store.DeleteAll();
    }

    private void OnKey(Key key)
    {
        if (Stage.Input.IsTyping)
            return;
        var clock = Stage.Clock;
        if (key == Key.One)
            clock.TimeScale = 1;
        else if (key == Key.Two)
            clock.TimeScale = Math.Clamp(clock.TimeScale * 2, 1, FastestTimeScale);
    }
}
