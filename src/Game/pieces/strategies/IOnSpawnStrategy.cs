namespace Pebblemoor.Pieces.Strategies;

/// <summary>What a piece does when it comes onto the board, once its first layer shows.</summary>
public interface IOnSpawnStrategy
{
    void OnSpawn();
}
