namespace Pebblemoor.Tools;

/// <summary>The level files of a content folder, read without starting a game.</summary>
public sealed class LevelShelf(ContentStore content)
{
    private readonly LevelReader _reader = new(content.Load<Items>("config/items"), content.Load<LevelDefaults>("config/level-defaults"));

    public IReadOnlyList<int> Numbers => LevelFiles.NumbersIn(content);

    /// <summary>The map ends the game after this level.</summary>
    public int LastLevel => LevelFiles.LastLevelIn(content);

    public LevelModel Load(int number) => content.Load(LevelFiles.FileOf(number), text => Read(text, number));

    public LevelModel Read(string text, int number) => _reader.Read(text, number);

    public string TextOf(int number) => content.ReadText(LevelFiles.FileOf(number));

    public void Save(int number, string text) => File.WriteAllText(content.PathOf(LevelFiles.FileOf(number)), text);
}
