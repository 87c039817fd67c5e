using System.Globalization;
using Pebblemoor.Board.Play;
using Pebblemoor.Pieces.Boosters;
using R3;

namespace Pebblemoor.Board.Outcome;

/// <summary>Pays the level's moves and writes their count.</summary>
public sealed class MovesManager(LevelData levelData, BoosterData boosterData)
{
    /// <summary>Keeps the HUD's counter at the moves left, for as long as it lives.</summary>
    public void Initialize(Label movesCountText) =>
        levelData.Moves.Subscribe(moves => movesCountText.Text = moves.ToString(CultureInfo.InvariantCulture)).AddTo(movesCountText);

    /// <summary>Pays one move, unless it is a booster that has hit.</summary>
    public void DecrementMoves()
    {
        if (boosterData is { IsBoosterActive: true, IsBoosterHit: true })
            boosterData.Reset();
        else
            levelData.Moves.Value--;
    }
}
