using System.Globalization;
using Pebblemoor.Board.Design;
using Pebblemoor.Foundation.Saves;

namespace Pebblemoor.Board.Levels;

/// <summary>Loads the levels' designs by number, and keeps the last one.</summary>
public sealed class LevelModelManager(PreferencesManager preferencesManager, ContentStore content, LevelReader reader)
{
    private LevelModel? _levelModel;

    public static string FileOf(int levelNumber) => FormattableString.Invariant($"levels/Level{levelNumber}.txt");

    /// <summary>The numbers of the level files in the content, in order.</summary>
    public static IReadOnlyList<int> NumbersIn(ContentStore content) =>
        [.. content.List("levels", ".txt").Select(NumberOf).Where(number => number > 0).Order()];

    /// <summary>The last level of the game, after which the map says that the game has ended: the highest-numbered level file.</summary>
    public static int LastLevelIn(ContentStore content) => NumbersIn(content) is [.., var last] ? last : 0;

    public LevelModel? GetCurrentLevelModel() => GetLevelModel(preferencesManager.CoreGameData.CurrentLevel);

    /// <summary>The level of that number; null when there is none, or when its file is broken, which is logged.</summary>
    public LevelModel? GetLevelModel(int levelNumber)
    {
        if (_levelModel?.LevelNumber == levelNumber)
            return _levelModel;
        try
        {
            var file = FileOf(levelNumber);
            return _levelModel = content.Exists(file) ? content.Load(file, text => reader.Read(text, levelNumber)) : null;
        }
        catch (ContentException exception)
        {
            Log.Exception(exception);
            return null;
        }
    }

    /// <summary>Keeps a level that has no file, such as one being composed, in place of the last one loaded.</summary>
    public void Keep(LevelModel level) => _levelModel = level;

    // "Level12" is level 12; "Level012", "Level12b" and "notes" are no level.
    private static int NumberOf(string name) =>
        name.StartsWith("Level", StringComparison.Ordinal)
        && int.TryParse(name.AsSpan("Level".Length), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
        && FileOf(number) == $"levels/{name}.txt"
            ? number
            : 0;
}
