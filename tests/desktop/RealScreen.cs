using Pebblemoor.Desktop;

namespace Pebblemoor.Tests;

/// <summary>A game's stage in a real window on the virtual display, drawn by the real renderer, its frames played by the real loop
/// and its input given by a real mouse and keyboard.</summary>
internal sealed class RealScreen : IDisposable
{
    public RealScreen(VirtualDisplay display, Stage stage, string title, ScreenSize size)
    {
        display.MakeDefault();
        Window = new Window(title, size);
        Input = new RealInput(display, Environment.ProcessId);
        Loop = new GameLoop(stage, Window, Renderer);
    }

    public Renderer Renderer { get; } = new();

    public Window Window { get; }

    public RealInput Input { get; }

    public GameLoop Loop { get; }

    /// <summary>Closes the window; the game under it is its owner's to end, after this.</summary>
    public void Dispose()
    {
        Renderer.Dispose();
        Window.Dispose();
    }
}
