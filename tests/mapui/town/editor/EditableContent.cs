namespace Pebblemoor.Tests;

/// <summary>A content folder of a test's own, which an edit-mode game may write into: copies of the design data and the texts, and
/// links to the art, rigs, sound and levels, which nothing writes.</summary>
public sealed class EditableContent : IDisposable
{
    private static readonly string[] Copied = ["config", "MetaGame", "text"];

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    public EditableContent()
    {
        Root = Path.Combine(_folder.FullName, "content");
        Directory.CreateDirectory(Root);
        foreach (var source in Directory.EnumerateDirectories(ContentStore.Default.Root))
        {
            var target = Path.Combine(Root, Path.GetFileName(source));
            if (Copied.Contains(Path.GetFileName(source)))
                Copy(source, target);
            else
                Directory.CreateSymbolicLink(target, source);
        }
    }

    public string Root { get; }

    /// <summary>A store that reads the folder as it is now: what an earlier store loaded is not shared with it.</summary>
    public ContentStore NewStore() => new(Root);

    public string Text(string file) => File.ReadAllText(Path.Combine(Root, file));

    public void Dispose() => _folder.Delete(recursive: true);

    private static void Copy(string source, string target)
    {
        Directory.CreateDirectory(target);
        foreach (var file in Directory.EnumerateFiles(source))
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
        foreach (var folder in Directory.EnumerateDirectories(source))
            Copy(folder, Path.Combine(target, Path.GetFileName(folder)));
    }
}
