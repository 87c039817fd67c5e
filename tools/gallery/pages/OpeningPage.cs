/*
 * Follows the opening from splash to film, then creates loading screens by hand to picture the
 * hints. The film must be over before the first loading screen is made.
 */
namespace Pebblemoor.Tools;

/// <summary>The splash, moments of the film, and the loading screen with each of its hints.</summary>
public sealed class OpeningPage : IGalleryPage
{
    public void Play(IShots shots)
    {
        using var game = new GameDriver(playsOpening: true);
        game.WaitFor<CinematicLoadingController>();
        shots.Take("splash", game.Stage);

        game.WaitFor<FilmPlayer>();
        // The seconds are gaps between pictures, which fall at 2.3, 6.2, 9.8, 14.4 and 18.8.
        foreach (var (index, seconds) in ((float[])[2.3f, 3.9f, 3.6f, 4.6f, 4.4f]).Index())
        {
            game.Run(seconds);
            shots.Take($"film-{index + 1}", game.Stage);
        }

        game.RunUntil(() => !game.Shows<FilmPlayer>());
        var screen = game.Get<SceneLoadingController.Factory>().Create(GameScene.MainWorld);
        game.Run(0.36f);
        shots.Take("loading", game.Stage);

        game.RunUntil(() => screen.IsDestroyed);
        HashSet<int> seen = [];
        // The screen picks its own hint, so new ones are made until every index has turned up. Add
        // returns false for a repeat, which is thrown away without a picture.
        while (seen.Count < SceneLoadingController.HintsCount)
        {
            screen = game.Get<SceneLoadingController.Factory>().Create(GameScene.CoreGame);
            game.Run(0.34f);
            if (seen.Add(screen.HintIndex))
                shots.Take($"loading-hint-{screen.HintIndex}", game.Stage);
            screen.Destroy();
            game.Step();
        }
    }
}
