using Pebblemoor.Town.World.Data;

namespace Pebblemoor.Town.Inhabitants.Characters;

/// <summary>The roster of the named characters, corrected from the roster's design table when it wakes.</summary>
/// <param name="CharacterCSV">The table's name under "MetaGame/DesignData/Characters/".</param>
public class DatabaseCharacterProperties(string CharacterCSV = DatabaseCharacterProperties.DefaultTable) : Component
{
    public const string DefaultTable = "roster";
    public const string Folder = "MetaGame/DesignData/Characters/";
    public const string CHARACTER_TYPE_HEADER = "character_type";
    public const string CHARACTER_NAME_HEADER = "character_name";
    public const string CHARACTER_CORE_LEVEL = "min_core_levels";
    public const string CHARACTER_PERSIAN_NAME_HEADER = "chaeacter_name_persian";

    /// <summary>The highest level that the table may give: scripted scenes take every character up to it.</summary>
    public const int MaxCoreLevel = 100;

    /// <summary>The map scene's roster; null in any other scene.</summary>
    public static DatabaseCharacterProperties? Instance => Stage.Current.Scenes.Scene.Lookup<DatabaseCharacterProperties>();

    /// <summary>The table's path among the content's texts, once the roster has woken.</summary>
    public string CharacterCSV { get; private set; } = CharacterCSV;

    /// <summary>In roster order: who is spawned first when the walkways have fewer places than characters.</summary>
    public List<CharacterData> characters { get; init; } = SceneCharacters();

    /// <summary>
    /// The game's twelve records with their portraits and pictures. Their names and levels stand in for the table's: a character that
    /// the table forgets keeps out of the town until the highest level. The passers-by come last, so that the named places go to the
    /// story's characters first.
    /// </summary>
    public static List<CharacterData> SceneCharacters() =>
    [
        Record(CharacterType.Zori, "marisey"),
        Record(CharacterType.Vadud, "Vadud"),
        Record(CharacterType.Abdu, "Abdu"),
        Record(CharacterType.Architect, "Architect"),
        Record(CharacterType.Shirin, "shirin"),
        Record(CharacterType.Delroba, "delroba"),
        Record(CharacterType.Mehrdad, "mehrdad"),
        Record(CharacterType.Kumar, "kumar"),
        Record(CharacterType.Houtan, "houtan"),
        Record(CharacterType.OldMan, "oldman"),
        Record(CharacterType.Lady, "lady1"),
        Record(CharacterType.Kid, "kids"),
    ];

    /// <summary>The first record of the type; for a type that has none, a new empty record, and an error in the log.</summary>
    public CharacterData GetCharacter(CharacterType type)
    {
        if (characters.Find(character => character.CharacterType == type) is { } found)
            return found;
        Log.Error("Character Not Exists!");
        return new CharacterData();
    }

    /// <summary>The characters that live in the town at that level, in roster order.</summary>
    public List<CharacterData> GetCharactersLessCore(int coreLevel) => characters.FindAll(character => character.CoreLevel <= coreLevel);

    /// <exception cref="ContentException">There is no table, or a row's type or level is not a whole number.</exception>
    protected override void Awake()
    {
        CharacterCSV = Folder + CharacterCSV;
        foreach (var (index, row) in CSVHelper.Read(CharacterCSV).Index())
        {
            try
            {
                Correct(row);
            }
            catch (FormatException problem)
            {
                throw new ContentException(CharacterCSV + ".csv", $"line {index + 2}: {problem.Message}", problem);
            }
        }
    }

    private static CharacterData Record(CharacterType type, string tag) => new()
    {
        CharacterType = type,
        Name = tag,
        CoreLevel = MaxCoreLevel,
        Skeleton = "town/portraits/" + tag.ToLowerInvariant(),
        uiSprite = "town/people/buttons/" + tag.ToLowerInvariant(),
    };

    private void Correct(CsvRow row)
    {
        var type = (CharacterType)row.Int(CHARACTER_TYPE_HEADER);
        var level = row.Int(CHARACTER_CORE_LEVEL);
        if (characters.Find(character => character.CharacterType == type) is not { } record)
            return;

        record.CharacterType = type;
        record.Name = row.Text(CHARACTER_NAME_HEADER);
        record.CoreLevel = level;
        record.PersianName = row.Text(CHARACTER_PERSIAN_NAME_HEADER);
    }
}
