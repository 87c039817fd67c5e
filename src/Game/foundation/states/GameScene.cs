namespace Pebblemoor.Foundation.States;

/// <summary>The scenes that the loading screen leads into, each loaded by its name.</summary>
public enum GameScene
{
    None,
    Splash,
    MainWorld,
    CoreGame,
}
