/*
 * Turns the words of a legend into actions and runs them on cells. Define parses a meaning once
 * and stores the combined action under its symbol; Paint runs the actions for the symbols of a
 * cell. Wrong words are thus reported where the meaning is defined, while clashes such as two
 * items on one cell show up only when it is painted.
 */
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Design.Pieces;
using Pebblemoor.Board.Grid;
using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Board.Levels;

/// <summary>Puts what a symbol of the board stands for on a cell.</summary>
internal sealed class CellPainter(Items items)
{
    /// <summary>
    /// The level's own entries must be in here before anything is painted, because Paint falls back
    /// on the built-in legend only for a symbol that is missing.
    /// </summary>
    private readonly Dictionary<char, Action<CellDraft>> _symbols = [];

    /// <summary>Gives a symbol the meaning of one or more phrases, such as "cherry, jelly 3".</summary>
    public void Define(char symbol, Words meaning)
    {
        Action<CellDraft>? paint = null;
        foreach (var phrase in meaning.Phrases())
        {
            // The actions are chained and run in the order of the phrases. With no phrase the
            // chain stays null, which is the error below.
            paint += Read(symbol, phrase);
            phrase.ExpectEnd();
        }

        _symbols[symbol] = paint ?? throw meaning.Error($"the symbol {symbol} needs a meaning");
    }

    public void Paint(CellDraft cell, string symbols)
    {
        foreach (var symbol in symbols)
        {
            if (symbol == '.')
                continue;
            if (!_symbols.ContainsKey(symbol))
            {
                var meaning = LevelVocabulary.Legend.GetValueOrDefault(symbol) ?? throw cell.Error($"the symbol {symbol} is in no legend");
                Define(symbol, new Words(0, meaning));
            }

            _symbols[symbol](cell);
        }
    }

    private Action<CellDraft> Read(char symbol, Words phrase)
    {
        // Numbers and directions are read now, so the returned actions only apply values that are
        // already known.
        var word = phrase.Word();
        if (ReadItem(word, phrase) is { } item)
            return cell => WithoutItem(cell).Slot.Item = item;
        if (LevelVocabulary.Obstacles.TryGetValue(word, out var kind))
            return ReadObstacle(symbol, kind, phrase);
        switch (word)
        {
            case "bead":
                return cell => WithoutItem(cell).WantsBead = true;
            case "ice":
                var ice = items.GetItemAddOnByType(ItemAddOnType.Ice, phrase.NumberOr(1, 1, 2));
                return cell => cell.Slot.ItemAddOn = ice;
            case "carpet":
                return cell => cell.Slot.HasCarpet = true;
            case "oil":
                return cell => cell.Slot.HasOil = true;
            case "landing":
                return cell => cell.Slot.IsLandingSlot = true;
            case "falls":
                var falls = phrase.Direction();
                return cell => cell.Falls = falls;
            case "from":
                var from = phrase.Direction();
                return cell => cell.From = from;
            default:
                throw phrase.Error($"\"{word}\" is nothing that a cell can hold");
        }
    }

    /// <summary>
    /// Null means that the word is no item, and Read goes on to obstacles and the rest. The layered
    /// items are copies made by "with", so the shared designs keep their own layer.
    /// </summary>
    private Item? ReadItem(string word, Words phrase) => word switch
    {
        "doughnut" => items.Doughnut,
        "cherry" => items.Cherry,
        "cookie" => items.Cookie with { Layer = phrase.NumberOr(items.Cookie.Layer, 1, 4) },
        "pistachio" => items.Pistachio with { Layer = phrase.NumberOr(items.Pistachio.Layer, 1, 3) },
        _ when LevelVocabulary.Colors.TryGetValue(word, out var color) => items.GetItemByColor(color),
        _ when LevelVocabulary.Explosives.TryGetValue(word, out var kind) => items.ExplosiveItems.Find(it => it.explosiveItemType == kind),
        _ => null,
    };

    private Action<CellDraft> ReadObstacle(char symbol, StaticItemType kind, Words phrase)
    {
        var design = items.GetObstacle(kind);
        // A shutter's direction comes before its layer, as in "roller-shutter down 2". Other
        // obstacles take only the layer, within the range of their design.
        var direction = kind == StaticItemType.RollerShutter ? phrase.Direction() : Side.Null;
        var obstacle = design with { Layer = phrase.NumberOr(design.Layer, design.MinLayer, design.MaxLayer) };
        return cell =>
        {
            if (cell.Slot.HasStaticItem)
                throw cell.Error("it has two obstacles");
            cell.Slot.StaticItem = obstacle;
            // BoardDraft later joins neighbouring cells by this symbol.
            cell.ObstacleSymbol = symbol;
            cell.ShutterDirection = direction;
        };
    }

    /// <summary>
    /// A wish for a bead counts as an item, so "?b" and "b?" both fail.
    /// </summary>
    private static CellDraft WithoutItem(CellDraft cell) =>
        cell.Slot.HasItem || cell.WantsBead ? throw cell.Error("it has two items") : cell;
}
