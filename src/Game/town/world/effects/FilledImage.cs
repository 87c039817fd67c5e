namespace Pebblemoor.Town.World.Effects;

/// <summary>A picture shown only in part, from its right edge leftward, as a bar that fills the way Persian reads.</summary>
public sealed class FilledImage : Node
{
    private readonly Node _window;

    public FilledImage(string picture, Vector2 size)
    {
        Size = size;
        _window = Add(new Node("Window") { Dock = Anchors.Right, ClipsChildren = true });
        Picture = _window.Add(new Sprite(picture) { Size = size, Dock = Anchors.Right });
        Refresh();
    }

    public Sprite Picture { get; }

    /// <summary>The share that is shown, from 0 to 1.</summary>
    public float FillAmount
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            Refresh();
        }
    } = 1;

    protected override void OnResized()
    {
        if (_window is null)
            return;

        Picture.Size = Size;
        Refresh();
    }

    private void Refresh()
    {
        if (_window is not null)
            _window.Size = Size with { X = Size.X * FillAmount };
    }
}
