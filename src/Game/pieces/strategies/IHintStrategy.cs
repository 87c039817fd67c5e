namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Shows an item's part in a hint.</summary>
public interface IHintStrategy
{
    void ApplyHint(Int2 keyNode, bool isDirectional, Side direction);

    void StopHint();
}
