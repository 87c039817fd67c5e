namespace Pebblemoor.Foundation.Kinds;

/// <summary>The head starts that the player can choose before a level.</summary>
public enum PowerUpType
{
    BombBlaster,
    Rainbow,
    DoubleRocket,
}
