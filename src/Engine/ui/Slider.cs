namespace Pebblemoor.Engine;

/// <summary>A bar that fills leftward, from two nine-slice pictures.</summary>
public class Slider : Sprite
{
    private readonly Sprite _bar;

    public Slider(string track, string bar)
        : base(track)
    {
        _bar = Add(new Sprite(bar) { Dock = Anchors.Right });
        Refresh();
    }

    public float MaxValue
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = 1;

    /// <summary>From 0 to <see cref="MaxValue"/>.</summary>
    public float Value
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public Tween SlideTo(float value, float duration, Ease ease = Ease.OutQuad, float delay = 0) =>
        this.TweenValue(Value, value, duration, current => Value = current, ease, delay);

    protected override void OnResized() => Refresh();

    private void Refresh()
    {
        // The base constructor sets the size before there is a bar.
        if (_bar is null)
            return;

        var share = MaxValue > 0 ? Math.Clamp(Value / MaxValue, 0, 1) : 0;
        _bar.IsActive = share > 0;
        _bar.Size = new Vector2(float.Lerp(Size.Y, Size.X, share), Size.Y);
    }
}
