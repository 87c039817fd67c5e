using Pebblemoor.Town.Inhabitants.Characters;

namespace Pebblemoor.Town.Inhabitants.Groups;

/// <summary>The groups of one to three named characters that gather at a building's spots, and how they stand and face.</summary>
public static class CharacterGroups
{
    /// <summary>One row a group, members in the order of the spots they take; 0 is no member.</summary>
    public static readonly int[,] CharactersGroupId =
    {
        { 1001, 1002, 1003 }, { 1003, 1005, 1001 }, { 1010, 1001, 1003 }, { 1010, 1001, 1002 }, { 1010, 1005, 1003 },
        { 1010, 1005, 1002 }, { 1010, 1003, 1001 },
        { 1001, 1002, 0 }, { 1001, 1003, 0 }, { 1001, 1005, 0 }, { 1001, 1010, 0 }, { 1010, 1005, 0 }, { 1010, 1003, 0 },
        { 1010, 1002, 0 }, { 1003, 1002, 0 }, { 1003, 1001, 0 }, { 1004, 1009, 0 }, { 1009, 1005, 0 }, { 1010, 1004, 0 },
        { 1003, 1005, 0 },
        { 1001, 0, 0 }, { 1002, 0, 0 }, { 1003, 0, 0 }, { 1004, 0, 0 }, { 1005, 0, 0 }, { 1010, 0, 0 },
    };

    /// <summary>Every group of the table, in order, each the list of its members.</summary>
    public static List<List<CharacterType>> All()
    {
        var groups = new List<List<CharacterType>>();
        for (var row = 0; row < CharactersGroupId.GetLength(0); row++)
        {
            var members = new List<CharacterType>();
            for (var column = 0; column < CharactersGroupId.GetLength(1); column++)
            {
                if (CharactersGroupId[row, column] != 0)
                    members.Add((CharacterType)CharactersGroupId[row, column]);
            }

            groups.Add(members);
        }

        return groups;
    }

    /// <summary>Whether the spot entry has a point to face: a look-at node away from its parent's origin.</summary>
    public static bool HasLookAt(Node? lookAt) => lookAt is not null && lookAt.Position != Vector2.Zero;

    /// <summary>
    /// What each of the characters on the first spots faces: the look-at point when there is one; else a lone one looks straight down
    /// the screen, two face each other, and each of three faces the middle of the other two.
    /// </summary>
    public static List<Vector2> Facing(IReadOnlyList<Vector2> spots, Vector2? lookAt) => spots.Count switch
    {
        _ when lookAt is { } point => [.. spots.Select(_ => point)],
        1 => [spots[0] + new Vector2(0, -1)],
        2 => [spots[1], spots[0]],
        3 => [(spots[1] + spots[2]) / 2, (spots[0] + spots[2]) / 2, (spots[0] + spots[1]) / 2],
        _ => [],
    };

    /// <summary>
    /// What a character plays at a spot: a lone one at an entry of more spots, in use or not, sits or stands facing the building, or
    /// shakes hands where there is nothing to face; otherwise the entry's own animation.
    /// </summary>
    public static string Animation(int characters, int spots, bool hasLookAt, bool seated, string entryAnimation) =>
        characters != 1 || spots <= 1 ? entryAnimation
        : !hasLookAt ? "hand shake"
        : seated ? "sit"
        : "stand";
}
