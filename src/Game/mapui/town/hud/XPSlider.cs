using Pebblemoor.Foundation.Kit;
using Pebblemoor.Town.World.Effects;
using Pebblemoor.Town.World.Xp;

namespace Pebblemoor.MapUI.Town.Hud;

/// <summary>The XP bar: the level's number on its star, the XP within the level filling leftward, and a lighter preview of what a
/// building being placed will add.</summary>
/// <remarks>It shows nothing of the XP until the XP model is set up; the preview hides itself two seconds after it is shown. Each time
/// the bar comes into view again it shows the model's level and XP.</remarks>
public sealed class XPSlider : Node
{
    public const float PreviewSeconds = 2;

    private static readonly Vector2 BarSize = new(440, 56);

    private Routine? _hidePreview;

    public XPSlider()
        : base(nameof(XPSlider))
    {
        Size = new(BarSize.X + 170, 150);
        xpSlider = Add(new Slider("kit/bar-track", "kit/bar-fill-gold")
        {
            Size = BarSize,
            Anchor = Anchors.Left,
            Position = new(40 + (BarSize.X / 2), -6),
        });

        // Under the gold fill, so that only what the building adds shows lighter beyond it.
        xpShopSliderGO = xpShopSlider = xpSlider.Add(new Sprite("town/hud/xp-preview") { Dock = Anchors.Right });
        xpShopSlider.SetSiblingIndex(0);
        XpValueText = xpSlider.Add(new Label("", TextStyles.Outlined(30, Palette.Lapis)) { Fill = new(60, 8, 40, 8) });
        Star = Add(new Rig("town/xp-star")
        {
            Anchor = Anchors.Right,
            Position = new(-75, 0),
            Scale = new(0.8f),
            StepsPerSecond = AmbientMotion.StepsPerSecond,
        });
        xpText = Add(new Label("", TextStyles.Outlined(52, Palette.Lapis))
        {
            Size = new(80, 60),
            Anchor = Anchors.Right,
            Position = new(-75, -4),
        });
        xpShopSliderGO.IsActive = false;
    }

    public Slider xpSlider { get; }

    /// <summary>The preview's fill, which reaches <see cref="PreviewValue"/> of <see cref="PreviewMax"/> along the bar.</summary>
    public Sprite xpShopSlider { get; }

    public float PreviewMax { get; private set; }

    public float PreviewValue { get; private set; }

    public Node xpShopSliderGO { get; }

    /// <summary>The level's number, on the star.</summary>
    public Label xpText { get; }

    /// <summary>The XP within the level and what it requires, on the bar.</summary>
    public Label XpValueText { get; }

    /// <summary>The star, whose clip plays at each gain.</summary>
    public Rig Star { get; }

    public bool _isSet { get; private set; }

    /// <summary>Shows how far the bar would fill with <paramref name="xpAmount"/> more; a negative amount takes the preview back.</summary>
    public void UpdateShopItemXp(int xpAmount)
    {
        var model = PlayerXp.Instance;
        xpShopSliderGO.IsActive = true;
        SetPreview(model.CurrentRequiredLevelXp, model.CurrentLevelXp + xpAmount);
        _hidePreview?.Cancel();
        _hidePreview = After(PreviewSeconds, () => xpShopSliderGO.IsActive = false);
    }

    /// <summary>Shows the model's level and XP; the bar glides when the level is the one it showed.</summary>
    public void UpdateUI()
    {
        var model = PlayerXp.Instance;
        var (level, xp, required) = (model.CurrentLevel, model.CurrentLevelXp, model.CurrentRequiredLevelXp);
        xpShopSliderGO.IsActive = false;
        SetPreview(0, 0);
        var glides = _isSet && xpText.Text == Texts.Number(level) && xp > xpSlider.Value;
        xpSlider.MaxValue = required;
        if (glides)
            TweenEffects.Instance.FillSlider(xpSlider, 0.6f, xp);
        else
            xpSlider.Value = xp;
        xpText.Text = Texts.Number(level);
        XpValueText.Text = $"{Texts.Number(xp)} / {Texts.Number(required)}";
    }

    protected override void Start()
    {
        PlayerXp.Instance.SubscribeOnSetupComplete(Setup);
        VisibilityChanged += OnVisibilityChanged;
    }

    /// <summary>Shown again, the bar catches up with XP gained while it was hidden, which no gain's show refreshed.</summary>
    private void OnVisibilityChanged(bool isVisible)
    {
        if (isVisible && _isSet)
            UpdateUI();
    }

    /// <summary>Fills the preview as a slider would fill its bar, kept within the bar.</summary>
    private void SetPreview(float max, float value)
    {
        (PreviewMax, PreviewValue) = (max, Math.Clamp(value, 0, max));
        var share = max > 0 ? PreviewValue / max : 0;
        var height = xpSlider.Size.Y;
        xpShopSlider.Size = new(float.Lerp(height, xpSlider.Size.X, share), height);
        xpShopSlider.Alpha = share > 0 ? 1 : 0;
    }

    private void Setup()
    {
        if (IsDestroyed)
            return;
        UpdateUI();
        _isSet = true;
    }
}
