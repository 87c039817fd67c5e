namespace Pebblemoor.CoreGame.Rules;

/// <summary>The occasions for a word of praise.</summary>
public enum EncourageType
{
    Combination,
    WellDone,
}
