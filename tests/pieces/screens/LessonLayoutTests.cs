/*
 * Plays each lesson step by step and reports everything that the step's bubble covers, leaves off
 * the screen or leaves unlit. The test waits for a step, gathers its faults through FaultsOf, and
 * has the TutorialFollower do what the step asks so that the next one appears. Explained names the
 * HUD parts that belong to a step, and FaultsOf uses it both for the veil and for the overlap
 * check.
 */
namespace Pebblemoor.Tests;

/// <summary>Every step of every lesson in the game's levels leaves in sight what it speaks of: its cells, the board's frame, and the
/// parts of the HUD that it explains, which stand lit above its veil.</summary>
public sealed class LessonLayoutTests
{
    private static readonly LevelShelf Shelf = new(ContentStore.Default);

    /// <summary>
    /// Taken from the shelf's own levels, so a lesson added to any of them is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<int> Levels => [.. Shelf.Numbers.Where(number => Shelf.Load(number).HasTutorial)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheParrotCoversNothingThatTheStepSpeaksOf(int number)
    {
        using var level = LevelDriver.Start(number);
        var (tutorial, pupil) = (level.Get<TutorialData>(), new TutorialFollower(level));
        var steps = Shelf.Load(number).TutorialSteps;
        List<string> faults = [];
        for (var index = 0; index < steps.Count; index++)
        {
            level.Game.RunUntil(() => tutorial.CurrentStepController is not null, 30, $"step {index + 1} is shown");
            level.Game.Run(0.5f);
            // FaultsOf is a lazy iterator; AddRange runs it to its end here, while the step is
            // still on screen and before TryFollow moves on. Faults are collected over all steps
            // so that one run reports them together.
            faults.AddRange(FaultsOf(level, tutorial.CurrentStepController!).Select(fault => $"step {index + 1}: {fault}"));
            Assert.True(pupil.TryFollow(), $"Step {index + 1} shows what to do.");
        }

        Assert.Empty(faults);
    }

    private static IEnumerable<string> FaultsOf(LevelDriver level, TutorialStepController shown)
    {
        var step = shown.Step;
        var veil = level.Get<TutorialBlur>().EffectiveSorting;
        foreach (var (name, node) in Explained(level, step))
        {
            // Layers are compared first and orders only within the same layer. An equal order
            // counts as under the veil: with the veil at 5, a part needs 6 to be lit.
            if (node.EffectiveSorting is var lit && (lit.Layer < veil.Layer || (lit.Layer == veil.Layer && lit.Order <= veil.Order)))
                yield return $"{name} lies under the veil";
            if (!Contains(Screen.Bounds, node.ScreenBounds))
                yield return $"{name} leaves the screen";
        }

        // A visual step is judged only by the parts that it lights, as it needs no bubble.
        if (step.IsVisual)
            yield break;
        if (shown.Find("Bubble") is not { } bubble)
        {
            yield return "it shows no bubble";
            yield break;
        }

        // Each part of the bubble is measured by itself, so a gap between two parts covers
        // nothing. Nodes without an area are dropped, since their empty bounds say nothing about
        // the layout.
        var parts = bubble.FindAll<Node>().Select(part => part.ScreenBounds).Where(bounds => !bounds.IsEmpty).ToList();
        if (!parts.TrueForAll(bounds => Contains(Screen.Bounds, bounds)))
            yield return "the bubble leaves the screen";

        var pixels = level.Game.Stage.Camera.PixelsPerUnit;
        // A cell is a square of one board unit around its centre; the cell that the hand points at
        // counts as well, even if it is not highlighted.
        var cells = step.SlotsToHighlight.Select(slot => slot.Coord)
            .Concat(step.HandData.HasHand ? [step.HandData.Coord] : [])
            .Select(cell => (Name: $"cell {cell.x},{cell.y}", Bounds: Rect.Around(level.ScreenPointOf(cell), new(pixels))));
        var frame = level.Game.Scene.Find("Borders")!.Children
            .Select(piece => (Name: $"the frame at {piece.Position}", Bounds: piece.ScreenBounds));
        var explained = Explained(level, step).Select(pair => (pair.Name, Bounds: pair.Node.ScreenBounds));
        foreach (var (name, bounds) in cells.Concat(frame).Concat(explained))
        {
            if (parts.Exists(part => !part.Intersect(bounds).IsEmpty))
                yield return $"the bubble covers {name}";
        }
    }

    /// <summary>What the step raises or points at, and the description of a booster that it has armed.</summary>
    private static IEnumerable<(string Name, Node Node)> Explained(LevelDriver level, TutorialStep step)
    {
        var names = step.HandData.HasArrow ? step.ObjectsToHighlight.Append(step.HandData.ObjectToPointAt) : step.ObjectsToHighlight;
        // The arrow may point at an object that is also highlighted, and Distinct keeps it from
        // being reported twice.
        foreach (var name in names.Distinct())
            yield return (name, level.Game.Scene.Find(name)!);
        if (level.Get<CoreSceneCanvasController>().Boosters.ArmedCard is { } card)
            yield return ("the armed booster's description", card);
    }

    private static bool Contains(Rect outer, Rect inner) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;
}
