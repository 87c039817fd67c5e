namespace Pebblemoor.MapUI.Town.Guidance.Tutorials;

/// <summary>A tutorial's pointing hand that bobs towards what the player is to tap.</summary>
public sealed class TutorialPointer : Node
{
    public TutorialPointer(string name)
        : base(name)
    {
        Size = new(110);
        Add(new Sprite("town/tutorial/pointer") { Size = new(110) });
        IsActive = false;
    }

    /// <summary>Shows it at a point of the screen, in design pixels from the middle.</summary>
    public void PointAt(Vector2 screen)
    {
        ScreenPosition = screen;
        IsActive = true;
    }

    public void Show() => IsActive = true;

    public void Hide() => IsActive = false;
}
