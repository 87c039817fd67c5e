using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.States;

namespace Pebblemoor.Board.Wiring;

/// <summary>Takes a game that was started for one level straight into it.</summary>
public sealed class LevelLaunch(LaunchOptions launch, Lazy<DebuggerManager> debugger, SceneManager scenes) : IInitializable
{
    public void Initialize()
    {
        if (launch.Level is not { } number || debugger.Value.LoadLevel(number))
            return;
        Log.Error($"There is no level {number}.");
        scenes.Load(nameof(GameScene.MainWorld));
    }
}
