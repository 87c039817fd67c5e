using Pebblemoor.Desktop;

namespace Pebblemoor.Tests;

/// <summary>The town on the real map in a real window under a real mouse: a drag pans the island, and the wheel zooms it.</summary>
[Collection(TheWindow.Name)]
public sealed class RealWindowTownTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly GameDriver _game = MapPlayer.Start(1);
    private readonly Renderer _renderer = new();
    private readonly Window _window;
    private readonly RealInput _input;
    private readonly GameLoop _loop;

    public RealWindowTownTests(VirtualDisplay display)
    {
        display.MakeDefault();
        _window = new Window("Town", new ScreenSize(960, 540));
        _input = new RealInput(display, Environment.ProcessId);
        _loop = new GameLoop(_game.Stage, _window, _renderer);
    }

    private Engine.Camera Camera => _game.Scene.Camera;

    public void Dispose()
    {
        _renderer.Dispose();
        _window.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void TheMouseDragsTheIslandUnderTheHudAndItsWheelZoomsIt()
    {
        PlayUntil(() => ZoomHandler.Instance!.zoomAmount == TownCamera.MaxZoom);
        var start = Camera.Position;
        _input.PressAt(new(-300, 100));
        PlayUntil(() => _game.Stage.Input.TouchCount == 1);
        _input.MoveAt(new(100, -100));
        PlayUntil(() => !_game.Find<MainCanvasController>()!.RaycastsPointer);
        Assert.Equal(start + new Vector2(-400, 200) / Camera.PixelsPerUnit, Camera.Position, new Near(0.1f));

        _input.ReleaseAt(new(100, -100));
        PlayUntil(() => _game.Find<MainCanvasController>()!.RaycastsPointer);
        _input.MoveAt(new(-200, 0));
        _input.TurnWheelUp();
        PlayUntil(() => ZoomHandler.Instance!.IdealZoomAmount < TownCamera.MaxZoom);
        Assert.Equal(TownCamera.MaxZoom - 6 * InputSystem.WheelPinchCentimetres, ZoomHandler.Instance!.IdealZoomAmount, 3);
        PlayUntil(() => ZoomHandler.Instance!.zoomAmount == ZoomHandler.Instance.IdealZoomAmount);
    }

    private void PlayUntil(Func<bool> condition)
    {
        for (var frames = 0; !condition(); frames++)
        {
            Assert.True(frames < 2000, "What the mouse did never arrived.");
            _loop.PlayFrame(1 / 60f);
        }
    }
}
