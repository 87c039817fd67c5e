using Pebblemoor.Desktop;

namespace Pebblemoor.Tests;

/// <summary>The town's camera in a real window under a real mouse: a drag pans the town, and the wheel zooms it.</summary>
[Collection(TheWindow.Name)]
public sealed class RealWindowCameraTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly CameraTown _town = new();
    private readonly Renderer _renderer = new();
    private readonly Window _window;
    private readonly RealInput _input;
    private readonly GameLoop _loop;

    public RealWindowCameraTests(VirtualDisplay display)
    {
        display.MakeDefault();
        _window = new Window("Town", new ScreenSize(960, 540));
        _input = new RealInput(display, Environment.ProcessId);
        _loop = new GameLoop(_town.Stage, _window, _renderer);
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _window.Dispose();
        _town.Dispose();
    }

    [Fact]
    public void ADragOfTheMousePansTheTownAndATurnOfTheWheelZoomsIt()
    {
        _town.Mover.Move(17.5f, 70);
        var start = _town.Camera.Position;
        _input.PressAt(new(-200, 0));
        PlayUntil(() => _town.Stage.Input.TouchCount == 1);
        _input.MoveAt(new(200, 100));
        PlayUntil(() => !_town.Hud.RaycastsPointer);
        Assert.Equal(start - new Vector2(400, 100) / CameraTown.PixelsPerUnit, _town.Camera.Position, new Near(0.1f));

        _input.ReleaseAt(new(200, 100));
        PlayUntil(() => _town.Hud.RaycastsPointer);
        _input.TurnWheelUp();
        PlayUntil(() => _town.Zoom.IdealZoomAmount < TownCamera.MaxZoom);
        Assert.Equal(TownCamera.MaxZoom - 6 * InputSystem.WheelPinchCentimetres, _town.Zoom.IdealZoomAmount, 3);
        PlayUntil(() => _town.Zoom.zoomAmount == _town.Zoom.IdealZoomAmount);
    }

    private void PlayUntil(Func<bool> condition)
    {
        for (var frames = 0; !condition(); frames++)
        {
            Assert.True(frames < 1000, "What the mouse did never arrived.");
            _loop.PlayFrame(0.01f);
        }
    }
}
