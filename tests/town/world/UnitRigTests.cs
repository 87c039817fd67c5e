/*
 * Walks every skin of the large buildings' rig through one stage and compares the names of the
 * sprites drawn with names built from the skin's own. The stage, its content and its log are
 * shared by the whole walk, so each rig is destroyed before the next is added.
 */
namespace Pebblemoor.Tests;

/// <summary>The large buildings' rig, as the content has it: what each skin shows locked, built, and part by part.</summary>
public sealed class UnitRigTests : IDisposable
{
    private readonly RecordingLog _log = new();
    private readonly Stage _stage;

    public UnitRigTests() => _stage = new Stage(new StageOptions
    {
        Preferences = new PreferenceStore(new MemoryPreferenceStorage()),
        Logger = _log,
        Content = ContentStore.Default,
    });

    public void Dispose()
    {
        _stage.Dispose();
        // The check follows the stage's disposal, so an error logged during teardown fails the
        // test too.
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void EverySkinShowsItsSiteWhenLockedItsBaseOnceBuiltAndEachPartInTheStyleThatThePartsTrackPlays()
    {
        // Wide enough that no part of the tallest building falls outside the view and goes undrawn.
        _stage.Scenes.Scene.Camera.OrthographicSize = 40;
        var skins = _stage.Content.Rig(BuildingArt.UnitRig).Skins;
        Assert.Equal(30, skins.Count);
        foreach (var skin in skins)
        {
            // The last hyphen splits the turn off: a skin "a-b-0" gives turn "0" and art
            // "town/buildings/a-b".
            var turn = skin[(skin.LastIndexOf('-') + 1)..];
            var art = $"town/buildings/{skin[..skin.LastIndexOf('-')]}";
            var rig = _stage.Scenes.Scene.Add(new Rig(BuildingArt.UnitRig, skin));
            Assert.Equal([$"{art}-site-{turn}"], Drawn());

            rig.Play(UnitItem.IdleAnimation, loop: true);
            Assert.Equal([$"{art}-base-{turn}"], Drawn());
            foreach (var style in new[] { 1, 2, 3 })
            {
                // The parts start in the order 4, 2, 1, 3 but are expected as 1 to 4, so draw
                // order can't come from play order.
                foreach (var part in new[] { 4, 2, 1, 3 })
                    rig.Play($"unit_{part}_{style}", loop: true, track: part);
                Assert.Equal([$"{art}-base-{turn}", .. new[] { 1, 2, 3, 4 }.Select(part => $"{art}-{part}-{style}-{turn}")], Drawn());
            }

            // Style 3 was played last, so only part 2 may vanish from that set.
            rig.ClearTrack(2);
            Assert.Equal([$"{art}-base-{turn}", $"{art}-1-3-{turn}", $"{art}-3-3-{turn}", $"{art}-4-3-{turn}"], Drawn());
            rig.Destroy();
            _stage.Tick(0.1f);
        }
    }

    private List<string> Drawn()
    {
        var list = new DrawList();
        _stage.Draw(list);
        return [.. Enumerable.Range(0, list.Count).Select(index => list[index].Sprite!.Name)];
    }
}
