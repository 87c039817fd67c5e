using Pebblemoor.Foundation.Kit;
using Pebblemoor.Town.World.Effects;
using Pebblemoor.Town.World.Xp;

namespace Pebblemoor.MapUI.Town.Hud;

/// <summary>A round XP badge: the level's number inside a ring that fills clockwise with the XP within the level, under a turning glow.
/// </summary>
/// <remarks>It refreshes once the XP model is set up, and at every XP gain: it starts from what it showed last, runs the ring full
/// once for a level reached since, and then fills it to the new share, each in a second. The town's HUD shows the XP bar instead;
/// this is for a panel that wants the level in a small round space.</remarks>
public sealed class PlayerXpView : Node
{
    public const float RefreshSeconds = 1;

    private const int Segments = 20;

    private PlayerXp? _model;
    private int _lastLevel = -1;
    private float _lastFraction;
    private Routine? _refreshing;

    public PlayerXpView(float size = 160)
        : base(nameof(PlayerXpView))
    {
        Size = new(size);
        filledImageGlow = Add(new Sprite("kit/glow") { Name = "Glow", Size = new(size * 1.5f), Tint = Palette.Brass.WithAlpha(0.6f) });
        Add(new Sprite("town/hold-ring") { Size = Size });
        filledImageFront = Add(new Node("Fill") { Size = Size });
        for (var i = 0; i < Segments; i++)
            filledImageFront.Add(new Sprite("town/hold-ring-segment") { Size = Size, Rotation = -360f * i / Segments });
        xpLevelText = Add(new Label("", TextStyles.OnArt(size * 0.4f)) { Size = new(size * 0.6f, size * 0.45f) });
        FillAmount = 0;
    }

    public Label xpLevelText { get; }

    public Node filledImageGlow { get; }

    /// <summary>The ring's fill, in segments.</summary>
    public Node filledImageFront { get; }

    /// <summary>How much of the ring is filled, from 0 to 1.</summary>
    public float FillAmount
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            var filled = field * Segments;
            for (var i = 0; i < Segments; i++)
                filledImageFront.Children[i].Alpha = Math.Clamp(filled - i, 0, 1);
        }
    }

    /// <summary>Shows the model's level and share of it; a level reached since the last refresh first runs the ring full.</summary>
    public void Refresh()
    {
        var model = PlayerXp.Instance;
        var level = model.CurrentLevel;
        var isLevelReached = _lastLevel != -1 && _lastLevel < level;
        (_lastLevel, _lastFraction) = (level, model.CurrentLevelXpPercent);
        xpLevelText.Text = Texts.Number(level);
        _refreshing?.Cancel();
        _refreshing = StartRoutine(Refreshing(isLevelReached, _lastFraction));
    }

    protected override void Start()
    {
        _model = PlayerXp.Instance;
        _model.onIncreaseXp += OnIncreaseXp;
        _model.SubscribeOnSetupComplete(() =>
        {
            if (!IsDestroyed)
                Refresh();
        });
    }

    protected override void OnDestroy()
    {
        if (_model is not null)
            _model.onIncreaseXp -= OnIncreaseXp;
    }

    private IEnumerator<Wait> Refreshing(bool isLevelReached, float fraction)
    {
        if (isLevelReached)
        {
            Tween(1, -360);
            yield return Wait.Seconds(RefreshSeconds);
            (filledImageGlow.Rotation, FillAmount) = (0, 0);
        }

        Tween(fraction, -360 * fraction);
        yield return Wait.Seconds(RefreshSeconds);
        FillAmount = fraction;
    }

    /// <summary>Fills the ring and turns the glow, the long way round when it must, in a second.</summary>
    private void Tween(float fill, float rotation)
    {
        var effects = TweenEffects.Instance;
        effects.AddTweener(filledImageFront.TweenValue(FillAmount, fill, RefreshSeconds, value => FillAmount = value));
        var glow = filledImageGlow;
        effects.AddTweener(glow.TweenValue(glow.Rotation, rotation, RefreshSeconds, value => glow.Rotation = value));
    }

    private void OnIncreaseXp(int amount, Vector2 screenPoint, object? source)
    {
        if (_lastLevel == -1)
            return;

        xpLevelText.Text = Texts.Number(_lastLevel);
        filledImageGlow.Rotation = -360 * _lastFraction;
        FillAmount = _lastFraction;
        Refresh();
    }
}
