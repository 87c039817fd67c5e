/*
 * Plays each level design that has a tutorial in a driver of its own, taking a picture of every
 * step before the follower acts on it.
 */
namespace Pebblemoor.Tools;

/// <summary>Every step of every level's tutorial, followed as a player would.</summary>
public sealed class TutorialsPage : IGalleryPage
{
    public void Play(IShots shots)
    {
        var shelf = new LevelShelf(ContentStore.Default);
        foreach (var design in shelf.Numbers.Select(shelf.Load).Where(design => design.HasTutorial))
        {
            using var level = LevelDriver.Start(design.LevelNumber);
            var (tutorial, pupil) = (level.Get<TutorialData>(), new TutorialFollower(level));
            for (var step = 1; step <= design.TutorialSteps.Count; step++)
            {
                level.Game.RunUntil(() => tutorial.CurrentStepController is not null, 30, $"step {step} is shown");
                level.Game.Run(0.8f);
                // Step 2 of level 7 is stored as tutorials/007-2.
                shots.Take($"tutorials/{design.LevelNumber:000}-{step}", level.Game.Stage);
                // A step that can't be followed ends the whole page, so the levels after it get no
                // pictures.
                if (!pupil.TryFollow())
                    throw new HarnessException($"Step {step} of level {design.LevelNumber} does not show what to do.");
            }
        }
    }
}
