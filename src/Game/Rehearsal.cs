using Autofac;
using Microsoft.Extensions.Logging.Abstractions;
using Pebblemoor.Foundation.App;
using Pebblemoor.MapUI.MapScene;
using Pebblemoor.Pieces.Popups;

namespace Pebblemoor;

/// <summary>
/// Opens a level in a game that nobody sees and that saves nothing. Compiled code and loaded content are shared by the whole process,
/// so the player's first level then loads almost as fast as the later ones.
/// </summary>
public static class Rehearsal
{
    // An ordinary level, past the tutorials, and long enough to get through its screen of goals.
    private const int Level = 33;
    private const int Frames = 80;
    private const int PopupFrames = 10;

    /// <summary>Takes a second or so, on any thread. It logs nothing: the real game meets whatever is wrong, and says so then.</summary>
    public static void Play()
    {
        // The map opens long before the level has been played here, so what it reads first is read beside it.
        Task.Run(() => InhabitantsInstaller.ReadDesign(ContentStore.Default));
        using var preferences = new PreferenceStore(new MemoryPreferenceStorage());
        var launch = new LaunchOptions { Level = Level, SkipsOpening = true };
        using var stage = PebblemoorGame.Start(launch, preferences, NullLogger.Instance, TimeProvider.System);
        for (var frame = 0; frame < Frames; frame++)
            stage.Tick(GameClock.LongestFrame);
        foreach (var name in stage.Content.RigNames())
            stage.Content.Rig(name);

        // The level's retry popup shows what the map's popup before a level shows: wiring that the first time took a frame of its
        // own, as long as three ordinary ones, when the player pressed Play on the map.
        stage.Scenes.Scene.Container.Resolve<RetryLevelPopupController.Factory>().Create();
        for (var frame = 0; frame < PopupFrames; frame++)
            stage.Tick(GameClock.LongestFrame);
    }
}
