namespace Pebblemoor.Pieces.Strategies;

/// <summary>What an item does when it has landed.</summary>
public interface IOnGravityFinishedStrategy
{
    void OnGravityFinished(Action? callback = null);
}
