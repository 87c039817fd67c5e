/*
 * Ties the words of level files to the game's enums. Some tables are derived from the names of
 * enum members, so renaming such a member changes the word that files must use; the others are
 * written out because their words differ from the names. The legend maps symbols to phrases, not
 * values: CellPainter parses them like a level's own legend, so an entry must use words that it
 * knows.
 */
using System.Text.Json;
using Pebblemoor.Board.Design;
using Pebblemoor.Board.Design.Tutorial;
using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Board.Levels;

/// <summary>The words and symbols that level files use for the game's kinds.</summary>
public static class LevelVocabulary
{
    /// <summary>
    /// None is left out, so a file that writes "none" gets an error instead of a colourless bead.
    /// Hands and obstacles do the same.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, BeadColor> Colors = NamesOf(BeadColor.None);
    /// <summary>
    /// The words are "normal", "hard" and "super-hard".
    /// </summary>
    public static readonly IReadOnlyDictionary<string, LevelDifficulty> Difficulties = NamesOf<LevelDifficulty>();
    public static readonly IReadOnlyDictionary<string, GeneratorType> GeneratorLooks = NamesOf<GeneratorType>();
    public static readonly IReadOnlyDictionary<string, HandType> Hands = NamesOf(HandType.None);
    /// <summary>
    /// The derived words are used in the legend below as well: RollerShutter becomes
    /// "roller-shutter", as under the symbol U.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, StaticItemType> Obstacles = NamesOf(StaticItemType.None);
    public static readonly IReadOnlyDictionary<string, bool> Switch = new Dictionary<string, bool> { ["on"] = true, ["off"] = false };

    /// <summary>
    /// Written by hand for shorter words: VerticalLineBlaster would otherwise be
    /// "vertical-line-blaster". The cells, the generators and the surprise boxes all look
    /// explosives up here.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, ExplosiveItemType> Explosives = new Dictionary<string, ExplosiveItemType>
    {
        ["rainbow"] = ExplosiveItemType.Rainbow,
        ["bomb"] = ExplosiveItemType.Bomb,
        ["rocket"] = ExplosiveItemType.Rocket,
        ["vertical-blaster"] = ExplosiveItemType.VerticalLineBlaster,
        ["horizontal-blaster"] = ExplosiveItemType.HorizontalLineBlaster,
        ["blaster"] = ExplosiveItemType.LineBlaster,
    };

    /// <summary>
    /// Goals have words of their own, since BlueBead would come out as "blue-bead". A word may mean
    /// something else in another table: "cherry" is a goal here and an item on the board.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, TargetItem> Goals = new Dictionary<string, TargetItem>
    {
        ["blue"] = TargetItem.BlueBead,
        ["red"] = TargetItem.RedBead,
        ["pink"] = TargetItem.PinkBead,
        ["purple"] = TargetItem.PurpleBead,
        ["green"] = TargetItem.GreenBead,
        ["yellow"] = TargetItem.YellowBead,
        ["doughnut"] = TargetItem.DropDownDoughnut,
        ["carpet"] = TargetItem.Carpet,
        ["box"] = TargetItem.Box,
        ["cherry"] = TargetItem.Cherry,
        ["chain"] = TargetItem.Chain,
        ["cookie"] = TargetItem.Cookie,
        ["apple-basket"] = TargetItem.AppleBasket,
        ["suds"] = TargetItem.Suds,
        ["explosive"] = TargetItem.RainbowRocketLineblasterBomb,
        ["rocket"] = TargetItem.Rocket,
        ["rainbow"] = TargetItem.Rainbow,
        ["ice"] = TargetItem.Ice,
        ["oil"] = TargetItem.Oil,
        ["statue"] = TargetItem.Statue,
        ["pistachio"] = TargetItem.Pistachio,
        ["bomb"] = TargetItem.Bomb,
    };

    /// <summary>What each symbol of the board means unless the level's own legend says otherwise.</summary>
    public static readonly IReadOnlyDictionary<char, string> Legend = new Dictionary<char, string>
    {
        ['b'] = "blue",
        ['r'] = "red",
        ['g'] = "green",
        ['y'] = "yellow",
        ['p'] = "purple",
        ['k'] = "pink",
        ['?'] = "bead",
        ['B'] = "bomb",
        ['R'] = "rocket",
        ['H'] = "horizontal-blaster",
        ['V'] = "vertical-blaster",
        ['W'] = "rainbow",
        ['D'] = "doughnut",
        ['C'] = "cherry",
        ['K'] = "cookie",
        ['P'] = "pistachio",
        ['i'] = "ice 1",
        ['I'] = "ice 2",
        ['1'] = "box 1",
        ['2'] = "box 2",
        ['3'] = "box 3",
        ['4'] = "box 4",
        ['5'] = "box 5",
        ['6'] = "box 6",
        ['j'] = "jelly 1",
        ['J'] = "jelly 2",
        ['x'] = "chain 1",
        ['X'] = "chain 2",
        ['s'] = "suds",
        ['S'] = "suds-maker",
        ['T'] = "statue",
        ['Q'] = "surprise-box",
        ['A'] = "apple-basket",
        ['M'] = "hotdog-maker",
        ['U'] = "roller-shutter down",
        ['='] = "carpet",
        ['~'] = "oil",
        ['_'] = "landing",
        ['v'] = "falls down",
        ['^'] = "falls up",
        ['<'] = "falls left",
        ['>'] = "falls right",
    };

    /// <summary>
    /// Builds the table from the enum itself, so a new member gets its word without a change here.
    /// Lookups are case-sensitive, and two members that came out as the same word would make
    /// ToDictionary throw while the class is initialised.
    /// </summary>
    private static Dictionary<string, T> NamesOf<T>(params T[] except)
        where T : struct, Enum =>
        Enum.GetValues<T>().Except(except).ToDictionary(value => JsonNamingPolicy.KebabCaseLower.ConvertName(value.ToString()));
}
