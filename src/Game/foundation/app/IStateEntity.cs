namespace Pebblemoor.Foundation.App;

/// <summary>One state of one of the game's state machines.</summary>
public interface IStateEntity
{
    /// <summary>The state is entered.</summary>
    void Initialize();

    /// <summary>The state is left.</summary>
    void Dispose();
}
