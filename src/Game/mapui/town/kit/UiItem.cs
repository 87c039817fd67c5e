namespace Pebblemoor.MapUI.Town.Kit;

/// <summary>An entry of a plain list, which takes no second press within half a second, nor one within half a second of its making.
/// </summary>
public sealed class UiItem(string image)
{
    private const double PressLock = 0.5;

    private double _lastClickedTime = Stage.Current.Clock.Time;

    public int Id { get; set; }

    public string Title { get; set; } = "";

    public string Image { get; } = image;

    public Action<int>? OnPressItemFunction { get; set; }

    public void Press()
    {
        var now = Stage.Current.Clock.Time;
        if (now - _lastClickedTime <= PressLock || OnPressItemFunction is not { } pressed)
            return;

        _lastClickedTime = now;
        pressed(Id);
    }
}
