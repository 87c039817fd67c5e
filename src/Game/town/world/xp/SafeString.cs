/*
 * Each write draws a fresh order for the characters and each read undoes it into a new string, so
 * both fields must change together.
 */
namespace Pebblemoor.Town.World.Xp;

/// <summary>A text kept in memory with its characters shuffled, and the place of each remembered.</summary>
public sealed class SafeString
{
    private string value = "";
    /// <summary>
    /// Entry j is the plain-text place of stored character j: with [2, 0, 1], "cab" is stored as
    /// "bca".
    /// </summary>
    private int[] indexs = [];

    public SafeString(string text) => Value = text;

    public string Value
    {
        get
        {
            var plain = new char[value.Length];
            for (var j = 0; j < value.Length; j++)
                plain[indexs[j]] = value[j];
            return new string(plain);
        }

        set
        {
            indexs = [.. Enumerable.Range(0, value.Length)];
            for (var j = 0; j < indexs.Length - 1; j++)
            {
                // Swapping keeps each index exactly once, so the getter fills every place.
                var r = Dice.Cosmetic.Next(j, indexs.Length);
                (indexs[j], indexs[r]) = (indexs[r], indexs[j]);
            }

            this.value = new string([.. indexs.Select(index => value[index])]);
        }
    }
}
