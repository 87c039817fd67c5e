namespace Pebblemoor.Town.World.Data;

/// <summary>A text file of the content folder named without its extension, as the town's design data names its tables.</summary>
public static class TextResource
{
    private static readonly string[] Extensions = [".csv", ".txt", ".xml", ".json", ""];

    /// <summary>The text of "NAME.csv", "NAME.txt", "NAME.xml", "NAME.json" or "NAME", the first that exists; null for none.</summary>
    public static string? Find(ContentStore content, string name)
    {
        foreach (var extension in Extensions)
        {
            if (content.Exists(name + extension))
                return content.ReadText(name + extension);
        }

        return null;
    }

    /// <exception cref="ContentException">No file has that name.</exception>
    public static string Read(ContentStore content, string name) =>
        Find(content, name) ?? throw new ContentException(name, "there is no such text, as .csv, .txt, .xml or .json.");
}
