/*
 * Draws the clips of one rig as a grid, six clips to a picture, with a caption and then nine
 * moments of the clip in each row. Play first measures the clips on throwaway stages, so that it
 * can scale and centre the rigs in their cells. It then lays out the rows, starts the rigs at
 * staggered times on a shared stage, and takes the picture once the last has started and the
 * remaining time has run.
 */
namespace Pebblemoor.Tools;

/// <summary>Pictures of one rig: a row of frames for each clip, from its start on the left to a little past its end.</summary>
internal sealed class RigStrips(string name)
{
    private const int Rows = 6;
    private const int Frames = 9;
    private const string Target = "target";

    private static readonly Vector2 Cell = new(Screen.Width / (Frames + 1), Screen.Height / Rows);
    private static readonly Vector2 TargetOffset = new(200, 40);
    private static readonly TextStyle Caption = new(22, Color.White);

    public void Play(IShots shots)
    {
        var clips = ContentStore.Default.Rig(name).Clips.Values.ToList();
        var extents = clips.ToDictionary(clip => clip, Measure);
        foreach (var (page, rows) in clips.Chunk(Rows).Index())
        {
            using var driver = StageDriver.Bare();
            driver.Step();
            var canvas = driver.Scene.Add(new Canvas());
            canvas.Add(new Solid(Color.Parse("#1b477e")) { Size = Screen.Size });
            var frames = rows.SelectMany((clip, row) => LayRow(canvas, clip, row)).OrderByDescending(frame => frame.Time).ToList();

            // The latest frames start first, so that all have reached their time, bursts included, when the picture is taken.
            foreach (var (index, frame) in frames.Index())
            {
                var extent = extents[frame.Clip];
                var scale = Math.Min(0.8f, 0.85f * Math.Min(Cell.X / extent.Size.X, Cell.Y / extent.Size.Y));
                // The extent may lie to one side of the rig's origin, so its scaled centre is
                // subtracted to bring the drawing, not the origin, to the middle of the cell.
                Show(canvas, frame.Clip, frame.Place - extent.Center * scale, scale);
                // A rig waits only for the gap to the next frame's time, and the gaps add up. With
                // times 0.8, 0.7 and 0, the waits are 0.1, 0.7 and 0, so the first rig has run 0.8
                // seconds in the end.
                var wait = frame.Time - (index + 1 < frames.Count ? frames[index + 1].Time : 0);
                for (; wait > 0; wait -= driver.FrameSeconds)
                    driver.Stage.Tick(Math.Min(wait, driver.FrameSeconds));
            }

            shots.Take($"rigs/{name.Replace('/', '-')}-{page + 1}", driver.Stage);
        }
    }

    private static IEnumerable<(Clip Clip, float Time, Vector2 Place)> LayRow(Canvas canvas, Clip clip, int row)
    {
        var first = new Vector2(Cell.X / 2 - Screen.Width / 2, Screen.Height / 2 - Cell.Y * (row + 0.5f));
        canvas.Add(new Label(clip.Name, Caption) { Position = first, Size = Cell * 0.95f });
        // Dividing by 7 puts frame 7 at the clip's end and frame 8 a seventh beyond it. A clip of
        // no length gets a single frame at time 0.
        return Enumerable.Range(0, clip.Length > 0 ? Frames : 1)
            .Select(frame => (clip, clip.Length * frame / (Frames - 2), first + new Vector2(Cell.X * (frame + 1), 0)));
    }

    private Rig Show(Canvas canvas, Clip clip, Vector2 place, float scale)
    {
        var rig = canvas.Add(new Rig(name) { Position = place, Scale = new Vector2(scale) });
        if (rig.Data.HasPart(Target))
            rig.Aim(Target, rig.LocalToWorld(TargetOffset));

        rig.Play(clip.Name);
        return rig;
    }

    /// <summary>The room that the rig takes half way through a clip.</summary>
    private Rect Measure(Clip clip)
    {
        const float shrink = 0.1f;

        using var driver = StageDriver.Bare();
        driver.Step();
        var canvas = driver.Scene.Add(new Canvas());
        // The time scale makes the one step below cover half the clip: for 2 seconds at 0.02 a
        // step it is 50.
        Show(canvas, clip, Vector2.Zero, shrink).TimeScale = clip.Length / 2 / driver.FrameSeconds;
        driver.Step();
        var list = new DrawList();
        driver.Stage.Draw(list);
        // Starting from one cell's square keeps the extent from being empty, which Play divides
        // by.
        var extent = Rect.Around(Vector2.Zero, new Vector2(Rig.PixelsPerCell));
        for (var index = 0; index < list.Count; index++)
        {
            var bounds = list[index].Bounds.Transform(list[index].Transform);
            extent = new Rect(Vector2.Min(extent.Min, bounds.Min / shrink), Vector2.Max(extent.Max, bounds.Max / shrink));
        }

        return extent;
    }
}
