namespace Pebblemoor.Rules.Encouragement;

/// <summary>The occasions for a word of praise.</summary>
public enum EncourageType
{
    Combination,
    WellDone,
}
