namespace Pebblemoor.Tools;

/// <summary>
/// The town's walking figures: all twelve from their four sides, and for each a sheet of its clips from every side, the left ones mirrored
/// as the town shows them.
/// </summary>
public sealed class TownPeoplePage : IGalleryPage
{
    private static readonly string[] People =
        ["marisey", "vadud", "abdu", "architect", "shirin", "delroba", "mehrdad", "kumar", "houtan", "oldman", "lady1", "kids"];

    private static readonly (string Side, bool Mirrored)[] Sides =
        [("s", false), ("se", false), ("ne", false), ("n", false), ("ne", true), ("se", true)];

    // A moment of each clip that shows what it does.
    private static readonly (string Clip, float Time)[] Moments =
    [
        ("stand", 1.5f), ("walk", 0), ("walk", 0.3f), ("walk", 0.6f), ("walk", 0.9f), ("clap", 1.1f), ("handshake", 2),
        ("phone", 1), ("talk", 0.6f), ("stand_to_sit", 0.45f), ("sit", 1), ("sit_to_stand", 0.7f),
    ];

    private static readonly TextStyle Caption = new(20, Color.White);

    public void Play(IShots shots)
    {
        Sheet(shots, "town-people", People.Index().SelectMany(person => Sides.Index().Select(side =>
            new Shot(person.Item, side.Item.Side, side.Item.Mirrored, "stand", 1.5f,
                new Vector2(-840 + (person.Index % 4 * 460) + (side.Index * 66), 250 - (person.Index / 4 * 340)), 1.2f))),
            People.Index().Select(person => (person.Item, new Vector2(-680 + (person.Index % 4 * 460), 470 - (person.Index / 4 * 340)))));

        // Strides at a size where the feet can be followed: a grown-up and the child, from every side, through one clip.
        foreach (var person in (string[])["marisey", "abdu", "kids"])
        {
            var strides = Enumerable.Range(0, 10).SelectMany(frame => Sides.Take(4).Index().Select(side => new Shot(person, side.Item.Side,
                false, "walk", frame * 0.12f, new Vector2(-800 + (frame * 175), 300 - (side.Index * 240)), 1.25f)));
            Sheet(shots, $"town-people-walk-{person}", strides, []);
        }

        foreach (var person in People)
        {
            var shots2 = Moments.Index().SelectMany(moment => Sides.Index().Select(side => new Shot(person, side.Item.Side,
                side.Item.Mirrored, moment.Item.Clip, moment.Item.Time,
                new Vector2(-870 + (moment.Index * 155), 330 - (side.Index * 165)), 0.8f)));
            var captions = Moments.Index().Select(moment => ($"{moment.Item.Clip} {moment.Item.Time:0.##}",
                new Vector2(-870 + (moment.Index * 155), 500)));
            Sheet(shots, $"town-people-{person}", shots2, captions);
        }
    }

    private static void Sheet(IShots shots, string name, IEnumerable<Shot> figures, IEnumerable<(string Text, Vector2 At)> captions)
    {
        using var driver = StageDriver.Bare();
        driver.Step();
        var canvas = driver.Scene.Add(new Canvas());
        canvas.Add(new Solid(Color.Parse("#8fc86a")) { Size = Screen.Size });
        foreach (var (text, at) in captions)
            canvas.Add(new Label(text, Caption) { Position = at, Size = new Vector2(300, 40) });

        // The latest moments start first, so that every figure has reached its moment when the picture is taken.
        var ordered = figures.OrderByDescending(shot => shot.Time).ToList();
        foreach (var (index, shot) in ordered.Index())
        {
            var rig = canvas.Add(new Rig($"town/people/{shot.Person}", shot.Side)
            {
                Position = shot.At,
                Scale = new Vector2(shot.Mirrored ? -shot.Scale : shot.Scale, shot.Scale),
            });
            rig.Play(shot.Clip, loop: true);
            var wait = shot.Time - (index + 1 < ordered.Count ? ordered[index + 1].Time : 0);
            for (; wait > 0; wait -= driver.FrameSeconds)
                driver.Stage.Tick(Math.Min(wait, driver.FrameSeconds));
        }

        shots.Take(name, driver.Stage);
    }

    private sealed record Shot(string Person, string Side, bool Mirrored, string Clip, float Time, Vector2 At, float Scale);
}
