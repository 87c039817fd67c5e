/*
 * Drives the town map through a window on a virtual display, with pointer and wheel input sent
 * through the screen and frames played by hand at 1/60 second. Each test waits for the opening
 * camera flight to end, then alternates one input with PlayUntil, which plays frames until the
 * game shows the effect. Cell positions become pointer positions through the live camera, so the
 * camera has to be settled before they are worked out.
 */
using Pebblemoor.Desktop;

namespace Pebblemoor.Tests;

/// <summary>The town on the real map in a real window under a real mouse: a drag pans the island, the wheel zooms it, and a press held
/// on a decoration lifts it to be moved and put down.</summary>
[Collection(TheWindow.Name)]
public sealed class RealWindowTownTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private const int FlowerCart = 153;

    // From this XP level on, a lifted decoration follows the pointer.
    private readonly GameDriver _game = MapPlayer.Start(10, game =>
    {
        // The level goes into both the saved text and the owned data, so the two agree. In this
        // raw string only doubled braces interpolate; single ones are literal JSON.
        game.Saved().SetText(DatabasePlayerXp.Key, $$"""{"xp_level":{{ForeGroundLayer.MovingLevel}},"xp":0}""");
        game.Owned().XPLevel = ForeGroundLayer.MovingLevel;
    });
    private readonly RealScreen _screen;

    public RealWindowTownTests(VirtualDisplay display)
    {
        _screen = new RealScreen(display, _game.Stage, "Town", new ScreenSize(960, 540));
    }

    private Engine.Camera Camera => _game.Scene.Camera;

    public void Dispose()
    {
        // The screen goes first because it was built on the game's stage.
        _screen.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void TheMouseDragsTheIslandUnderTheHudAndItsWheelZoomsIt()
    {
        WatchTheFlightToTheQuestGivers();
        var zoom = ZoomHandler.Instance!;
        // Zoom must be at rest here, since the opening value read next is the baseline for the
        // wheel check.
        PlayUntil(() => zoom.zoomAmount == zoom.IdealZoomAmount);
        var (start, opening) = (Camera.Position, zoom.zoomAmount);
        _screen.Input.PressAt(new(-300, 100));
        // The press has to register as a touch before the pointer moves, or there would be no drag
        // to follow.
        PlayUntil(() => _game.Stage.Input.TouchCount == 1);
        _screen.Input.MoveAt(new(100, -100));
        PlayUntil(() => !_game.Find<MainCanvasController>()!.RaycastsPointer);
        // The pointer went by (400, -200), so the camera goes the opposite way, which keeps the
        // land under the pointer.
        Assert.Equal(start + new Vector2(-400, 200) / Camera.PixelsPerUnit, Camera.Position, new Near(0.1f));

        _screen.Input.ReleaseAt(new(100, -100));
        PlayUntil(() => _game.Find<MainCanvasController>()!.RaycastsPointer);
        _screen.Input.MoveAt(new(-200, 0));
        _screen.Input.TurnWheelUp();
        PlayUntil(() => zoom.IdealZoomAmount < opening);
        Assert.Equal(opening - 6 * InputSystem.WheelPinchCentimetres, zoom.IdealZoomAmount, 3);
        PlayUntil(() => zoom.zoomAmount == zoom.IdealZoomAmount);
    }

    [Fact]
    public void APressHeldOnADecorationLiftsItTheMouseMovesItAndTheTickPutsItDown()
    {
        PlayUntil(() => TownWiring.Instance is { Setup.IsComplete: true });
        WatchTheFlightToTheQuestGivers();
        var layer = ForeGroundLayer.Instance!;
        var (home, target) = FreeCells(layer);
        layer.PutBuilding(new UnitAbstractData(FlowerCart, -1, home) { BuildingType = BuildingType.Item }, save: true);
        var cart = layer.GetBuilding(FlowerCart)!;
        CameraMoveHandler.Instance!.Move(Middle(home));
        _screen.Loop.PlayFrame(1 / 60f);

        _screen.Input.PressAt(OnScreen(home));
        PlayUntil(() => layer.standedBuilding == cart);
        // A first step just past the drag threshold gets its own frame before the jump to the
        // target cell.
        _screen.Input.MoveAt(OnScreen(home) + new Vector2(InputSystem.DragThreshold + 4, 0));
        _screen.Loop.PlayFrame(1 / 60f);
        _screen.Input.MoveAt(OnScreen(target));
        PlayUntil(() => cart.Position == target);
        _screen.Input.ReleaseAt(OnScreen(target));
        _screen.Loop.PlayFrame(1 / 60f);
        // Letting go leaves the cart lifted; only the click on Tick below puts it down.
        Assert.Same(cart, layer.standedBuilding);

        _screen.Input.Click(_game.Scene.Find("Tick")!.ScreenBounds.Center);
        PlayUntil(() => layer.standedBuilding is null);
        Assert.Equal(target, ForegroundDatabase.Instance!.GetBuildings().Single(record => record.Type == FlowerCart).Position);
        Assert.Equal((FlowerCart, cart.Id), layer.GetOccupant(target));
    }

    // Two cells of open land three apart, near the landing, each with room around it.
    private static (Point2INT Home, Point2INT Target) FreeCells(ForeGroundLayer layer)
    {
        // Range(-1, 3) yields -1, 0 and 1, so a free cell needs its whole 3 by 3 block open.
        // Blocks around cells three apart touch without overlapping.
        bool Free(Point2INT cell) => Enumerable.Range(-1, 3).All(dx => Enumerable.Range(-1, 3).All(dy =>
            layer.CanPutAt(cell + new Point2INT(dx, dy), TileType.Ground, LayerType.ForeGround, FlowerCart)));

        // Searches x and y from 30 to 49, lowest x first, and throws if no pair fits.
        var home = Enumerable.Range(30, 20).SelectMany(x => Enumerable.Range(30, 20).Select(y => new Point2INT(x, y)))
            .First(cell => Free(cell) && Free(cell + new Point2INT(3, 0)));
        return (home, home + new Point2INT(3, 0));
    }

    private static Vector2 Middle(Point2INT cell) => IsoWorldManager.Instance!.IsoToCart(new Vector2(cell.x + 0.5f, cell.y + 0.5f));

    /// <summary>
    /// Holds only for the camera's present position and zoom, so work it out again after either
    /// changes.
    /// </summary>
    private Vector2 OnScreen(Point2INT cell) => Camera.WorldToScreen(Middle(cell));

    // The map opens with the camera's flight to a giver of the visit's quests, zooming in, which a player watches to its end.
    private void WatchTheFlightToTheQuestGivers()
    {
        PlayUntil(() => QuestManager.Instance is { IsSet: true });
        for (var frame = 0; frame < (QuestManager.CameraMovigTime + 0.1f) * 60; frame++)
            _screen.Loop.PlayFrame(1 / 60f);
    }

    private void PlayUntil(Func<bool> condition)
    {
        // The condition is tested before each frame, so one already met plays none. The limit of
        // 2000 frames is about 33 seconds of game time.
        for (var frames = 0; !condition(); frames++)
        {
            Assert.True(frames < 2000, "What the mouse did never arrived.");
            _screen.Loop.PlayFrame(1 / 60f);
        }
    }
}
