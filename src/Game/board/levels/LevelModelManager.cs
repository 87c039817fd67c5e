using Pebblemoor.Board.Design;
using Pebblemoor.Foundation.Config;
using Pebblemoor.Foundation.Saves;

namespace Pebblemoor.Board.Levels;

/// <summary>Loads the levels' designs by number, and keeps the last one.</summary>
public sealed class LevelModelManager(PreferencesManager preferencesManager, ContentStore content, LevelReader reader)
{
    private LevelModel? _levelModel;

    public LevelModel? GetCurrentLevelModel() => GetLevelModel(preferencesManager.CoreGameData.CurrentLevel);

    /// <summary>The level of that number; null when there is none, or when its file is broken, which is logged.</summary>
    public LevelModel? GetLevelModel(int levelNumber)
    {
        if (_levelModel?.LevelNumber == levelNumber)
            return _levelModel;
        try
        {
            var file = LevelFiles.FileOf(levelNumber);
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
}
