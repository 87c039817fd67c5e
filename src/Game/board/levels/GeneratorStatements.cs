/*
 * Gathers what the file says of generators and turns it into the level's list at the end. Describe
 * and Forbid only take notes, so their order among other statements matters little. Place must
 * come after the portals are read and gravity is connected, because it looks at where each cell is
 * fed from.
 */
using Pebblemoor.Board.Design;
using Pebblemoor.Board.Grid;
using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Board.Levels;

/// <summary>Reads what a level file says of its generators, and gives every lane of the board one.</summary>
internal sealed class GeneratorStatements(LevelModel level, BoardDraft board)
{
    private readonly Dictionary<Int2, GeneratorData> _described = [];
    /// <summary>
    /// These cells get no plain generator; one that is described for the cell itself is still
    /// placed.
    /// </summary>
    private readonly HashSet<Int2> _forbidden = [];
    /// <summary>
    /// Used for lanes that nobody described. It exists from the start, so a file without generator
    /// statements still gets generators.
    /// </summary>
    private GeneratorData _plain = new();

    public void Describe(Words words, List<Words> body)
    {
        var generator = new GeneratorData();
        foreach (var line in body)
        {
            // Each line replaces one part of the generator, so a second "drops" line overrides the
            // first. An entry under "drops" may have the count 0, while one under "first" needs at
            // least 1.
            generator = line.Word() switch
            {
                "drops" => generator with { GeneratorItems = [.. line.Phrases().Select(phrase => ReadItem(phrase, 0))] },
                "first" => generator with { InitialItems = [.. line.Phrases().Select(phrase => ReadItem(phrase, 1))] },
                "looks" => generator with
                {
                    HasExplicitGenerator = true,
                    GeneratorType = line.Choice(LevelVocabulary.GeneratorLooks, "a generator's look"),
                },
                var word => throw line.Error($"a generator has no \"{word}\""),
            };
            line.ExpectEnd();
        }

        if (words.Take("all"))
            _plain = generator;
        else
            board.ReadSlots(words).ForEach(coord => _described[coord] = generator);
    }

    public void Forbid(Words words) => _forbidden.UnionWith(words.Take("all") ? board.SlotCoords : board.ReadSlots(words));

    /// <summary>Puts a generator on each described cell, and on each cell that neither a slot nor a portal feeds.</summary>
    public void Place()
    {
        // The portal feeds its exit, so the exit needs no plain generator.
        _forbidden.UnionWith(level.Portals.Select(portal => portal.DestinationCoord));
        foreach (var cell in level.Slots)
        {
            // A cell heads a lane when no slot lies on its incoming side: the top cell of a column
            // that falls down, or one right below a hole.
            var headsLane = !board.HasSlot(cell.Coord + cell.IncomingGravityDirection) && !_forbidden.Contains(cell.Coord);
            // The same description can serve many cells, so each gets a copy with its own place
            // and direction.
            if ((_described.GetValueOrDefault(cell.Coord) ?? (headsLane ? _plain : null)) is { } generator)
                level.Generators.Add(generator with { Coord = cell.Coord, Direction = cell.IncomingGravityDirection });
        }
    }

    private static GeneratorItem ReadItem(Words phrase, int minCount)
    {
        var word = phrase.Word();
        // Starts as a bead of colour None with a count of 1 unless a number follows; the arms
        // below change only what their word says.
        var entry = new GeneratorItem(ItemType.Bead, BeadColor.None, ExplosiveItemType.None, phrase.NumberOr(1, minCount));
        phrase.ExpectEnd();
        return word switch
        {
            "bead" => entry,
            "explosive" => entry with { Item = ItemType.ExplosiveItem },
            "doughnut" => entry with { Item = ItemType.DropDown },
            "cookie" => entry with { Item = ItemType.Cookie },
            "pistachio" => entry with { Item = ItemType.Pistachio },
            _ when LevelVocabulary.Colors.TryGetValue(word, out var color) => entry with { BeadColor = color },
            _ when LevelVocabulary.Explosives.TryGetValue(word, out var kind) =>
                entry with { Item = ItemType.ExplosiveItem, explosiveItemType = kind },
            _ => throw phrase.Error($"a generator cannot drop \"{word}\""),
        };
    }
}
