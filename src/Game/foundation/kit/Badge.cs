namespace Pebblemoor.Foundation.Kit;

/// <summary>A small count on the corner of something.</summary>
public sealed class Badge : Sprite
{
    public Badge()
        : base("kit/badge") => Label = Add(new Label("", new TextStyle(36, Color.White)) { Fill = new(9, 6, 9, 10) });

    public Label Label { get; }
}
