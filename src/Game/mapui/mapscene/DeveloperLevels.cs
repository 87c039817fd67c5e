using Pebblemoor.Board.Wiring;
using Pebblemoor.MapUI.Design;
using Pebblemoor.MapUI.Town.Developer;

namespace Pebblemoor.MapUI.MapScene;

/// <summary>The levels as the developer tools of the town see them: their rewards, and the jumps into them.</summary>
public sealed class DeveloperLevels(Lazy<DebuggerManager> debugger, LevelContainer levels) : ILevelJumps, ILevelRewards
{
    public IEnumerable<LevelReward> Rewards => levels.Levels.Select(level => new LevelReward(level.LevelNumber, level.BaseReward));

    public void LoadLevel(int levelNumber) => debugger.Value.LoadLevel(levelNumber);

    public void LoadLevelAndUpdateMeta(int levelNumber) => debugger.Value.LoadLevelAndUpdateMeta(levelNumber);
}
