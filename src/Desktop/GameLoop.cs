namespace Pebblemoor.Desktop;

/// <summary>Plays a stage in the window, a frame at a time.</summary>
public sealed class GameLoop(Stage stage, Window window, Renderer renderer)
{
    private const int MinimizedRate = 5;
    private const int AssumedRefreshRate = 60;

    // Pacing just above the display's rate leaves the waiting to the display where it can wait, and still bounds it where it can't.
    private const double RefreshHeadroom = 1.02;

    private readonly InputReader _input = new(stage.Input);
    private readonly DrawList _drawList = new();

    /// <summary>Plays until the window is closed, the game quits or <paramref name="stop"/> is signalled.</summary>
    public void Run(CancellationToken stop)
    {
        var pacer = new FramePacer();
        while (!stop.IsCancellationRequested && !window.IsCloseRequested && !stage.IsQuitRequested)
            PlayFrame(pacer.Wait(FrameRate()));
    }

    public void PlayFrame(float seconds)
    {
        ReadInput();
        stage.Tick(seconds);
        Show();
    }

    public void ReadInput() => _input.Poll(window);

    public void Show()
    {
        if (window.IsMinimized)
            return;

        stage.Input.RefreshHover();
        window.ShowHand(stage.Input.ShowsHand);
        stage.Draw(_drawList);
        renderer.Draw(_drawList, window.Letterbox);
        window.Present();
    }

    private double FrameRate()
    {
        if (window.IsMinimized)
            return MinimizedRate;

        var display = (window.RefreshRate is > 0 and var rate ? rate : AssumedRefreshRate) * RefreshHeadroom;
        return stage.Settings.TargetFrameRate is > 0 and var target ? Math.Min(target, display) : display;
    }
}
