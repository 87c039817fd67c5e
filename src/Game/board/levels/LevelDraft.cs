/*
 * Reads the statements of one level in passes and fills a single LevelModel that the board and the
 * generators share. Build takes the legend, then the board, then the other statements in file
 * order, and Complete works out what depends on all of them. Statements about goals, surprises,
 * hotdogs and regional gravity go to the region opened last, so their place in the file matters.
 */
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Design;
using Pebblemoor.Board.Design.Pieces;
using Pebblemoor.Board.Grid;
using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Board.Levels;

/// <summary>Builds one level from the statements of its file.</summary>
internal sealed class LevelDraft
{
    private readonly LevelModel _level;
    private readonly LevelDefaults _defaults;
    private readonly BoardDraft _board;
    private readonly CellPainter _painter;
    private readonly GeneratorStatements _generators;
    /// <summary>
    /// Kept until Complete, where it reaches only the cells that have no direction yet.
    /// </summary>
    private Side _gravity = Side.Bottom;
    /// <summary>
    /// Null until the file names a reward; the default depends on the difficulty, which may be
    /// stated later.
    /// </summary>
    private int? _reward;
    /// <summary>
    /// The level's number unless the file gives a seed, so a level's beads come out the same at
    /// each load.
    /// </summary>
    private int _seed;
    /// <summary>
    /// False while the level still has just the region that covers the whole board.
    /// </summary>
    private bool _hasRegions;

    public LevelDraft(Items items, LevelDefaults defaults, int number)
    {
        _defaults = defaults;
        _level = new LevelModel { LevelNumber = number, BackgroundPicture = defaults.BackgroundOf(number) };
        _board = new BoardDraft(_level, items);
        _painter = new CellPainter(items);
        _generators = new GeneratorStatements(_level, _board);
        _seed = number;
    }

    /// <summary>
    /// The region opened last. A new LevelModel must come with one region, because Build uses this
    /// before any region statement is read.
    /// </summary>
    private LevelRegion Region => _level.Regions[^1];

    public LevelModel Build(List<Statement> statements, Words file)
    {
        // The legend and the board come first wherever they stand, because the other statements speak of the board's slots.
        foreach (var entry in statements.Where(it => it.Keyword == "legend").SelectMany(it => it.Body))
            ReadLegendEntry(entry);
        if (statements.Where(it => it.Keyword == "board").ToList() is not [var board])
            throw file.Error("a level has exactly one board");
        _board.Draw(board.Body, _painter);
        if (!_board.SlotCoords.Any())
            throw board.Words.Error("the board has no slot");
        // Without a region statement this one region keeps the whole board; the first such
        // statement narrows it.
        Region.SlotsCoord.AddRange(_board.SlotCoords);

        // Board and legend pass through again and Read ignores them, but words left over on their
        // line are still caught by ExpectEnd.
        foreach (var statement in statements)
        {
            Read(statement);
            statement.Words.ExpectEnd();
        }

        // "moves" accepts nothing below 1, so 0 means that the statement is missing.
        if (_level.MovesCount == 0)
            throw file.Error("the level needs its moves");
        // Goals under "level-goals" do not count here, even when the level has a single region.
        if (_level.Regions.Find(region => region.Targets.Count == 0) is { } idle)
            throw file.Error($"region {idle.Index + 1} needs goals of its own");
        Complete();
        return _level;
    }

    private void Read(Statement statement)
    {
        var (keyword, words, body) = statement;
        switch (keyword)
        {
            case "board" or "legend":
                return;
            case "overlay":
                _board.Overlay(words, body, _painter);
                return;
            case "generator":
                _generators.Describe(words, body);
                return;
            case "step":
                _level.TutorialSteps.Add(TutorialStatements.Read(words, body, _board));
                return;
        }

        // The statements that own indented lines have returned by now, so a body here belongs to a
        // statement that has no use for one.
        if (body.Count > 0)
            throw body[0].Error($"\"{keyword}\" takes no indented lines");
        ReadLine(keyword, words);
    }

    private void ReadLine(string keyword, Words words)
    {
        switch (keyword)
        {
            case "moves":
                _level.MovesCount = words.Number(1);
                break;
            case "difficulty":
                _level.LevelDifficulty = words.Choice(LevelVocabulary.Difficulties, "a difficulty");
                break;
            case "reward":
                _reward = words.Number(0);
                break;
            case "background":
                _level.BackgroundPicture = words.Word("a sprite's name");
                break;
            case "colors":
                ReadColors(words);
                break;
            case "shuffle-colors":
                _level.ShuffleColors = words.Choice(LevelVocabulary.Switch, "a switch");
                break;
            case "seed":
                _seed = words.Number(0);
                break;
            case "region":
                ReadRegion(words);
                break;
            // After a region statement, gravity acts at once on that region's free cells; before
            // one, it sets the level's default. With "gravity left", then a region and "gravity
            // up", the region's cells rise and the others go left.
            case "gravity" when _hasRegions:
                _board.SetGravity(Region.SlotsCoord, words.Direction());
                break;
            case "gravity":
                _gravity = words.Direction();
                break;
            case "goals":
                Region.Targets.AddRange(words.Phrases().Select(ReadGoal));
                break;
            case "level-goals":
                _level.NonRegionSpecificTargets.AddRange(words.Phrases().Select(ReadGoal));
                break;
            case "wall":
                ReadWalls(words);
                break;
            case "portal":
                ReadPortals(words);
                break;
            case "no-generator":
                _generators.Forbid(words);
                break;
            case "surprise":
                Region.SurpriseBoxesContents.Add(new SurpriseBoxContents([.. words.Phrases().Select(ReadSurprise)]));
                break;
            case "hotdogs":
                ReadHotdogs(words);
                break;
            default:
                throw words.Error($"\"{keyword}\" is no statement");
        }
    }

    private void Complete()
    {
        // Read last because "difficulty" may stand below "reward" or be absent.
        _level.BaseReward = _reward ?? _defaults.Rewards[_level.LevelDifficulty];
        _level.HasTutorial = _level.TutorialSteps.Count > 0;
        var goals = _level.Regions.SelectMany(region => region.Targets).Concat(_level.NonRegionSpecificTargets);
        // Adds up goals of one kind: 20 blue in one region and 15 in another become one target of
        // 35. Fields other than the count come from the first of them.
        _level.Targets.AddRange(
            goals.GroupBy(goal => goal.Type).Select(kind => kind.First() with { Count = kind.Sum(goal => goal.Count) }));
        // The order matters here. ConnectGravity compares the directions of neighbours, so each
        // cell needs one first. Beads wait until all colours, overlays and the seed are read,
        // CheckPieces then sees the chosen beads, and Place needs the incoming directions.
        _board.SetGravity(_board.SlotCoords, _gravity);
        _board.ConnectGravity();
        _board.JoinObstacles();
        _board.ChooseBeads(_seed);
        _board.CheckPieces();
        _generators.Place();
    }

    private void ReadLegendEntry(Words entry)
    {
        // Drawing a board gives "-" and "." fixed meanings, a hole and a bare cell, so a legend
        // entry for them would have no effect.
        if (entry.Word() is not [var symbol and not ('.' or '-')])
            throw entry.Error("a legend's symbol is one character other than . and -");
        _painter.Define(symbol, entry);
    }

    private void ReadColors(Words words)
    {
        // The list replaces the model's own colours rather than adding to them, and the loop reads
        // at least one.
        _level.LevelBeadsColor = [];
        do
        {
            var color = words.Choice(LevelVocabulary.Colors, "a colour");
            if (_level.LevelBeadsColor.Contains(color))
                throw words.Error($"{color} is listed twice");
            _level.LevelBeadsColor.Add(color);
        }
        while (!words.AtEnd);
    }

    private void ReadRegion(Words words)
    {
        // The first statement reuses the region that is already there; later ones add a region
        // whose index is the count before it joins, so the second gets 1.
        if (_hasRegions)
            _level.Regions.Add(new LevelRegion { Index = _level.Regions.Count });
        _hasRegions = true;
        Region.SlotsCoord.Clear();
        // Intersect keeps the board's order of slots and drops the holes of the area.
        Region.SlotsCoord.AddRange(_board.SlotCoords.Intersect(words.Area()));
        if (Region.SlotsCoord.Count == 0)
            throw words.Error("the region has no slot");
    }

    private static RegionTargetData ReadGoal(Words phrase)
    {
        var goal = new RegionTargetData(phrase.Choice(LevelVocabulary.Goals, "a goal"), phrase.Number(1));
        // Only doughnuts take "at-once", as in "doughnut 4 at-once 2"; without it one drops at a
        // time. After any other goal the word is left over and fails at ExpectEnd.
        if (goal.Type == TargetItem.DropDownDoughnut)
            goal = goal with { MaxConcurrentDropDowns = phrase.Take("at-once") ? phrase.Number(1) : 1 };
        phrase.ExpectEnd();
        return goal;
    }

    private void ReadWalls(Words words)
    {
        var side = words.Direction();
        foreach (var coord in _board.ReadSlots(words))
        {
            var other = coord + side;
            // A wall is the same from both sides: right of (2,3) and left of (3,3) are one wall.
            // The far cell need not be a slot, so a wall may stand at the board's edge.
            if (_level.Walls.Exists(wall => (wall.Slot1Coord, wall.Slot2Coord) == (coord, other)
                || (wall.Slot1Coord, wall.Slot2Coord) == (other, coord)))
                throw words.Error($"there already is a wall between {coord} and {other}");
            _level.Walls.Add(new Wall(_level.Walls.Count, coord, side, other, side.MirrorSide()));
        }
    }

    private void ReadPortals(Words words)
    {
        var origins = _board.ReadSlots(words);
        words.Expect("to");
        var destinations = _board.ReadSlots(words);
        // Entrances and exits are paired in the order in which their areas list them. Holes are
        // already gone from both counts, and without this check Zip would silently drop the
        // surplus.
        if (origins.Count != destinations.Count)
            throw words.Error($"{origins.Count} entrances lead to {destinations.Count} exits");
        foreach (var (origin, destination) in origins.Zip(destinations))
            _level.Portals.Add(new Portal(_level.Portals.Count, origin, destination));
    }

    private static EntityData ReadSurprise(Words phrase)
    {
        // The base for the entries that are items; its default count also serves ice without
        // "cells". "ice 2 cells 3" gives layer 2 and count 3.
        var item = new EntityData { EntityType = EntityType.Item };
        var entity = phrase.Word() switch
        {
            "doughnut" => item with { ItemType = ItemType.DropDown },
            "cookie" => item with { ItemType = ItemType.Cookie },
            "chain" => new EntityData
            {
                EntityType = EntityType.StaticItem,
                StaticItemType = StaticItemType.Chain,
                Layer = phrase.NumberOr(1, 1, 2),
            },
            "ice" => new EntityData
            {
                EntityType = EntityType.ItemAddOn,
                ItemAddOnType = ItemAddOnType.Ice,
                Layer = phrase.NumberOr(1, 1, 2),
                Count = phrase.Take("cells") ? phrase.Number(1, 9) : item.Count,
            },
            var word when LevelVocabulary.Explosives.TryGetValue(word, out var kind) =>
                item with { ItemType = ItemType.ExplosiveItem, ExplosiveItemType = kind },
            var word => throw phrase.Error($"a surprise box cannot hold \"{word}\""),
        };
        phrase.ExpectEnd();
        return entity;
    }

    private void ReadHotdogs(Words words)
    {
        var iterations = words.Number(1);
        words.Expect("from");
        // SlotAt makes sure that the maker stands on a slot; the targets after "to" may include
        // holes, which are dropped.
        var main = _board.SlotAt(words.Pair(), words).Slot.Coord;
        words.Expect("to");
        var maker = new HotdogMakerData { MainCoord = main, Iterations = iterations, RegionIndex = Region.Index };
        Region.HotdogMakersData.Add(maker with { SpawnCoords = _board.ReadSlots(words) });
    }
}
