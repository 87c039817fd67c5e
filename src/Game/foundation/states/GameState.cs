namespace Pebblemoor.Foundation.States;

/// <summary>Where the player is: on the map or in a level.</summary>
public enum GameState
{
    None,
    Splash,
    Map,
    CoreGame,
}
