using Pebblemoor.Town.World.Effects;

namespace Pebblemoor.MapUI.Town.Drawers;

/// <summary>An element that bounces between a shown and a hidden place, and is switched off once it is hidden.</summary>
/// <remarks>It stands at its hidden place from its first frame. One slide runs at a time: showing it while it slides away keeps it on.
/// </remarks>
public class UiElement(Vector2 hidePos, Vector2 showPos, string? name = null) : Node(name)
{
    public const float SlideSeconds = 0.5f;

    private Routine? _cr;

    public Vector2 HidePos { get; } = hidePos;

    public Vector2 ShowPos { get; } = showPos;

    public bool IsShow { get; private set; }

    public void Show()
    {
        if (IsShow)
            return;

        IsActive = true;
        IsShow = true;
        SlideTo(ShowPos);
    }

    public void Hide()
    {
        if (!IsShow)
            return;

        IsShow = false;
        SlideTo(HidePos);
    }

    protected override void Start() => Position = HidePos;

    private void SlideTo(Vector2 target)
    {
        _cr?.Cancel();
        _cr = StartRoutine(Sliding(target));
    }

    private IEnumerator<Wait> Sliding(Vector2 target)
    {
        TweenEffects.Instance.AnchoredPosition(this, SlideSeconds, target, Ease.InOutBounce);
        yield return Wait.Seconds(SlideSeconds);
        yield return Wait.Seconds(SlideSeconds);
        if (!IsShow)
            IsActive = false;
    }
}
