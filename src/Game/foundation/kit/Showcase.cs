namespace Pebblemoor.Foundation.Kit;

/// <summary>A picture on show: it floats gently before turning rays.</summary>
public sealed class Showcase : Node
{
    public Showcase(string picture, float size = 260)
    {
        Size = new(size);
        Add(new Spinning("kit/rays") { Size = new(size * 1.7f) });
        Picture = Add(new Sprite(picture) { Size = new(size), Position = new(0, -6) });
    }

    public Sprite Picture { get; }

    protected override void Start() => Picture.MoveTo(new(0, 6), 1.3f, Ease.InOutSine).Loop(yoyo: true);
}
