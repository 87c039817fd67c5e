namespace Pebblemoor.Foundation.Kit;

/// <summary>A button that is one picture, perhaps with an icon on it: ("Settings", "kit/round-button", "icons/settings").</summary>
public class PictureButton : Button
{
    private const float IconShare = 0.62f;

    public PictureButton(string name, string face, string? icon = null)
        : base(name)
    {
        Face = Add(new Sprite(face));
        Icon = Add(new Sprite(icon));
        Size = Face.Size;
    }

    public Sprite Face { get; }

    public Sprite Icon { get; }

    protected override void OnResized()
    {
        Face.Size = Size;
        Icon.Size = Size * IconShare;
        Icon.Position = new(0, Size.Y * 0.025f);
    }
}
