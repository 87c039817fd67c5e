using Pebblemoor.Foundation.Kit;
using Pebblemoor.Town.World.Effects;
using Pebblemoor.Town.World.Xp;

namespace Pebblemoor.MapUI.Town.Hud;

/// <summary>The XP bar: the level's number on its star, the XP within the level filling leftward, and a lighter preview of what a
/// building being placed will add.</summary>
/// <remarks>It shows nothing of the XP until the XP model is set up; the preview hides itself two seconds after it is shown.</remarks>
public sealed class XPSlider : Node
{
    public const float PreviewSeconds = 2;

    private static readonly Vector2 BarSize = new(440, 56);

    private Routine? _hidePreview;

    public XPSlider()
        : base(nameof(XPSlider))
    {
        Size = new(BarSize.X + 170, 150);
        var bar = Add(new Node("Bar") { Size = BarSize, Anchor = Anchors.Left, Position = new(40 + (BarSize.X / 2), -6) });
        bar.Add(new Sprite("kit/bar-track") { Fill = Insets.None });
        xpShopSliderGO = xpShopSlider = bar.Add(new Slider("town/hud/xp-bar-clear", "town/hud/xp-preview") { Fill = Insets.None });
        xpSlider = bar.Add(new Slider("town/hud/xp-bar-clear", "kit/bar-fill-gold") { Fill = Insets.None });
        XpValueText = bar.Add(new Label("", TextStyles.Outlined(30, Palette.Lapis)) { Fill = new(60, 8, 40, 8) });
        Star = Add(new Rig("town/xp-star") { Anchor = Anchors.Right, Position = new(-75, 0), Scale = new(0.8f) });
        xpText = Add(new Label("", TextStyles.Outlined(52, Palette.Lapis))
        {
            Size = new(80, 60),
            Anchor = Anchors.Right,
            Position = new(-75, -4),
        });
        xpShopSliderGO.IsActive = false;
    }

    public Slider xpSlider { get; }

    public Slider xpShopSlider { get; }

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
        xpShopSlider.MaxValue = model.CurrentRequiredLevelXp;
        xpShopSlider.Value = Math.Clamp(model.CurrentLevelXp + xpAmount, 0, xpShopSlider.MaxValue);
        _hidePreview?.Cancel();
        _hidePreview = After(PreviewSeconds, () => xpShopSliderGO.IsActive = false);
    }

    /// <summary>Shows the model's level and XP; the bar glides when the level is the one it showed.</summary>
    public void UpdateUI()
    {
        var model = PlayerXp.Instance;
        var (level, xp, required) = (model.CurrentLevel, model.CurrentLevelXp, model.CurrentRequiredLevelXp);
        xpShopSliderGO.IsActive = false;
        xpShopSlider.MaxValue = xpShopSlider.Value = 0;
        var glides = _isSet && xpText.Text == Texts.Number(level) && xp > xpSlider.Value;
        xpSlider.MaxValue = required;
        if (glides)
            TweenEffects.Instance.FillSlider(xpSlider, 0.6f, xp);
        else
            xpSlider.Value = xp;
        xpText.Text = Texts.Number(level);
        XpValueText.Text = $"{Texts.Number(xp)} / {Texts.Number(required)}";
    }

    protected override void Start() => PlayerXp.Instance.SubscribeOnSetupComplete(Setup);

    private void Setup()
    {
        if (IsDestroyed)
            return;
        UpdateUI();
        _isSet = true;
    }
}
