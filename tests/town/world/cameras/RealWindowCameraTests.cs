/*
 * Sends real mouse events to a window that shows a CameraTown and plays frames until their effect
 * is seen. The events reach the game some frames after they are sent, so PlayUntil waits for a
 * sign of each one before the next is sent. RealScreen feeds the town's stage, and is therefore
 * disposed before it.
 */
using Pebblemoor.Desktop;

namespace Pebblemoor.Tests;

/// <summary>The town's camera in a real window under a real mouse: a drag pans the town, and the wheel zooms it.</summary>
[Collection(TheWindow.Name)]
public sealed class RealWindowCameraTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly CameraTown _town = new();
    private readonly RealScreen _screen;

    public RealWindowCameraTests(VirtualDisplay display)
    {
        _screen = new RealScreen(display, _town.Stage, "Town", new ScreenSize(960, 540));
    }

    public void Dispose()
    {
        _screen.Dispose();
        _town.Dispose();
    }

    [Fact]
    public void ADragOfTheMousePansTheTownAndATurnOfTheWheelZoomsIt()
    {
        _town.Mover.Move(17.5f, 70);
        var start = _town.Camera.Position;
        _screen.Input.PressAt(new(-200, 0));
        PlayUntil(() => _town.Stage.Input.TouchCount == 1);
        _screen.Input.MoveAt(new(200, 100));
        PlayUntil(() => !_town.Hud.RaycastsPointer);
        // The mouse went 400 right and 100 up, so the camera goes as far the other way.
        Assert.Equal(start - new Vector2(400, 100) / CameraTown.PixelsPerUnit, _town.Camera.Position, new Near(0.1f));

        _screen.Input.ReleaseAt(new(200, 100));
        // The HUD takes the pointer again only when the drag has ended, so the wheel turns after
        // that.
        PlayUntil(() => _town.Hud.RaycastsPointer);
        _screen.Input.TurnWheelUp();
        PlayUntil(() => _town.Zoom.IdealZoomAmount < TownCamera.MaxZoom);
        Assert.Equal(TownCamera.MaxZoom - 6 * InputSystem.WheelPinchCentimetres, _town.Zoom.IdealZoomAmount, 3);
        PlayUntil(() => _town.Zoom.zoomAmount == _town.Zoom.IdealZoomAmount);
    }

    private void PlayUntil(Func<bool> condition)
    {
        for (var frames = 0; !condition(); frames++)
        {
            // At 0.01 seconds a frame this gives up after 10 seconds of game time instead of
            // hanging.
            Assert.True(frames < 1000, "What the mouse did never arrived.");
            _screen.Loop.PlayFrame(0.01f);
        }
    }
}
