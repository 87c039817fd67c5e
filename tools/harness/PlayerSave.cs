namespace Pebblemoor.Tools;

/// <summary>The short way from any driver to the records of its player, to read or to change.</summary>
public static class PlayerSave
{
    public static PreferencesManager Saved(this StageDriver game) => game.Get<PreferencesManager>();

    public static PreferencesManager Saved(this LevelDriver level) => level.Game.Saved();

    /// <summary>The player's coins, gems, lives, boosters and power-ups.</summary>
    public static ResourcesData Owned(this StageDriver game) => game.Saved().ResourcesData;

    /// <inheritdoc cref="Owned(StageDriver)"/>
    public static ResourcesData Owned(this LevelDriver level) => level.Game.Owned();
}
