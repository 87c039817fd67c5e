using Pebblemoor.Foundation.Kit;

namespace Pebblemoor.Foundation.Saves;

/// <summary>Tells the player, over every screen and without stopping play, that progress can't be saved, and when it can again.</summary>
/// <remarks>The store tries again at the end of every frame; this only watches it, and speaks once each time the answer changes.</remarks>
public sealed class SavingNotices : Canvas
{
    public const string NoticeName = "SavingNotice";

    private const float ShownY = 458;
    private const float HiddenY = 640;
    private const float SlideSeconds = 0.4f;
    private const float FailingSeconds = 7;
    private const float WorkingSeconds = 4;

    // A write that fails does so on a thread of its own, so the store is looked at this often even while the game rests.
    private const double WatchSeconds = 0.25;

    private readonly PreferenceStore _store;
    private bool _isFailing;
    private Node? _notice;

    public SavingNotices(PreferenceStore store)
        : base(SortingLayer.System, order: 100)
    {
        _store = store;
        IgnoresPointer = true;
    }

    protected override double SecondsUntilUpdate => WatchSeconds;

    protected override void Update()
    {
        if (_store.IsFailing == _isFailing)
            return;
        _isFailing = _store.IsFailing;
        if (_isFailing)
        {
            Show("icons/warning", "common.save-failing", FailingSeconds);
        }
        else
        {
            Log.Info("The game can save again.");
            Show("icons/tick", "common.save-working", WorkingSeconds);
        }
    }

    private void Show(string icon, string textKey, float seconds)
    {
        _notice?.Destroy();
        var notice = _notice = Add(new Sprite("kit/card")
        {
            Name = NoticeName,
            Size = new(940, 150),
            Position = new(0, HiddenY),
            Children =
            {
                new Sprite(icon) { Size = new(100), Anchor = Anchors.Right, Position = new(-80, 0) },
                new Label(Texts.Get(textKey), TextStyles.Body(38)) { Size = new(740, 112), Position = new(-60, 0) },
            },
        });
        notice.MoveTo(new(0, ShownY), SlideSeconds, Ease.OutBack);
        notice.MoveTo(new(0, HiddenY), SlideSeconds, Ease.InBack, delay: seconds).OnComplete(notice.Destroy);
    }
}
