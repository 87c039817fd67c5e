/*
 * Draws one card per clip name in a grid on a single canvas and takes one picture of it all. Play
 * sizes and places the cards, and Waveform turns a clip's samples into bars under its name.
 */
namespace Pebblemoor.Tools;

/// <summary>The waveform of every piece of music and every effect, at one scale of loudness.</summary>
public sealed class SoundsPage : IGalleryPage
{
    private const int Columns = 5;
    private const int Bars = 120;
    private const float BarWidth = 3;
    private const float Gap = 12;

    public void Play(IShots shots)
    {
        using var driver = StageDriver.Bare(null, new SceneDefinition("Sounds", _ => { }));
        driver.Step();

        // A store of its own, so that the samples are not kept for the rest of the process.
        var content = new ContentStore(driver.Stage.Content.Root);
        var names = content.ClipNames();
        var screen = new Vector2(1920, 1080);
        // Rounds the row count up: 10 names give 2 rows, 11 give 3 and so cells of 384 by 360. An
        // empty list still gives 1 row, so nothing divides by zero.
        var cell = screen / new Vector2(Columns, (names.Count - 1) / Columns + 1);
        var sheet = driver.Scene.Add(new Canvas()).Add(new Solid(Color.Parse("#24405e")) { Size = screen });
        foreach (var (index, name) in names.Index())
        {
            var card = sheet.Add(Waveform(content.Clip(name), cell - new Vector2(Gap)));
            // Cells count from the top left, but positions are measured from the sheet's centre
            // with y upwards, hence the shift by half a screen and the flip.
            card.Position = (cell * new Vector2(index % Columns + 0.5f, index / Columns + 0.5f) - screen / 2) * new Vector2(1, -1);
        }

        driver.Step();
        shots.Take("sounds", driver.Stage);
    }

    private static Solid Waveform(AudioClip clip, Vector2 size)
    {
        var card = new Solid(Color.Parse("#182c42")) { Size = size };
        var samples = clip.Render();
        // The added 1 keeps the chunk size above zero, which Chunk requires, and the bars to at
        // most 120: 12000 samples make chunks of 101 and 119 bars.
        foreach (var (index, slice) in samples.Chunk(samples.Length / Bars + 1).Index())
        {
            var height = Math.Max(1, size.Y * slice.Max(sample => Math.Abs((float)sample)) / short.MaxValue);
            card.Add(new Solid(Color.Parse("#3fc7c0")) { Size = new(BarWidth, height), Position = new((index - Bars / 2) * BarWidth, 0) });
        }

        card.Add(new Label(clip.Name, new TextStyle(20, Color.White)) { Size = new(size.X, 30), Position = new(0, size.Y / 2 - 15) });
        return card;
    }
}
