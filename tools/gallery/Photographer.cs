/*
 * Renders a stage into a draw list, captures the list at one fixed size and writes it as a PNG
 * under the given folder. One renderer serves until Dispose.
 */
using Pebblemoor.Desktop;

namespace Pebblemoor.Tools;

/// <summary>Draws stages with the real renderer, off screen, and saves the pictures. It needs an open <see cref="Window"/>.</summary>
internal sealed class Photographer(DirectoryInfo folder, ScreenSize size) : IShots, IDisposable
{
    private readonly Renderer _renderer = new(takesStills: true);
    private readonly HashSet<string> _names = [];

    public int Count => _names.Count;

    public static void Save(Pixmap picture, DirectoryInfo folder, string name)
    {
        var file = new FileInfo(Path.Combine(folder.FullName, name + ".png"));
        // A name such as blasts/bomb-1 holds a subfolder, which must exist before the write.
        file.Directory!.Create();
        File.WriteAllBytes(file.FullName, picture.ToPng());
        Console.Error.WriteLine(file.FullName);
    }

    public void Take(string name, Stage stage)
    {
        // A repeated name would overwrite the earlier picture, so it is refused before anything is
        // drawn.
        if (!_names.Add(name))
            throw new ArgumentException($"Two pictures are named \"{name}\".", nameof(name));

        var list = new DrawList();
        stage.Draw(list);
        using var picture = _renderer.Capture(list, size);
        Save(picture, folder, name);
    }

    public void Dispose() => _renderer.Dispose();
}
