namespace Pebblemoor;

/// <summary>A small count or mark on the corner of something.</summary>
public sealed class Badge : Sprite
{
    public Badge(string text = "", string picture = "kit/badge")
        : base(picture) => Label = Add(new Label(text, new TextStyle(36, Color.White)) { Fill = new(9, 6, 9, 10) });

    public Label Label { get; }
}
