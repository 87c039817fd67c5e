namespace Pebblemoor.Board.Kinds;

/// <summary>How hard a level is announced to be.</summary>
public enum LevelDifficulty
{
    Normal,
    Hard,
    SuperHard,
}
