namespace Pebblemoor.Board.States;

/// <summary>One step of a level's logic. A step that ends later says so by entering the next state, not through the callback.</summary>
public interface ISystem
{
    void Operate(Action? callback = null);
}
