/*
 * Keys the roster's records to its table's rows by number, so both must change together.
 */
namespace Pebblemoor.Town.Inhabitants.Characters;

/// <summary>The town's named characters.</summary>
public enum CharacterType
{
    /// <summary>
    /// Zero, so a new array's unset places hold it.
    /// </summary>
    None = 0,
    Zori = 1001,
    Vadud = 1002,
    Abdu = 1003,
    Architect = 1004,
    Shirin = 1005,
    OldMan = 1006,
    Lady = 1007,
    Kid = 1008,
    Delroba = 1009,
    Mehrdad = 1010,
    Kumar = 1011,
    Houtan = 1012,
}
