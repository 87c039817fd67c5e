using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Town.World.Effects;
using Pebblemoor.Town.World.Xp;

namespace Pebblemoor.MapUI.Town.Hud;

/// <summary>What a tap on the XP bar shows beneath it: the XP still needed for the next level, the bonus of every level won, and the
/// rewards that the next level brings.</summary>
/// <remarks>It fades in and out; a call while it fades is ignored, and it does not open during the build-shop and quest tutorials. A
/// level whose rewards are not listed shows none, and slots beyond the longest list stay hidden.</remarks>
public sealed class XpDialog : Node
{
    public const int RewardSlots = 4;

    private readonly XpLevelRewards _rewards;
    private readonly UIHelper _uiHelper;
    private readonly List<RewardSlot> _xpRewards = [];
    private readonly Label _rewardsTitle;

    public XpDialog(XpLevelRewards rewards, UIHelper uiHelper, UIEventManager uiEventManager)
        : base(nameof(XpDialog))
    {
        (_rewards, _uiHelper) = (rewards, uiHelper);
        Fill = Insets.None;
        var overlay = Add(new Button("XpDialogOverlay") { Fill = Insets.None, ShowsFeedback = false, BlocksPointer = true });
        uiEventManager.SetButtonListener(overlay, Close, hasDeActiveDelay: false);
        overlayPanel = overlay;
        dialog = Add(new Sprite("kit/card")
        {
            Name = "Dialog",
            Size = new(600, 330),
            Anchor = Anchors.TopLeft,
            Pivot = Anchors.Top,
            Position = new(370, -135),
        });
        dialog.BlocksPointer = true;
        valueText = dialog.Add(new Label("", TextStyles.Line(38)) { Size = new(520, 52), Anchor = Anchors.Top, Position = new(0, -58) });
        bonusPanel = dialog.Add(new Node("BonusPanel") { Size = new(520, 60), Anchor = Anchors.Top, Position = new(0, -128) });
        bonusPanel.Add(new Sprite("icons/coin") { Size = new(56), Anchor = Anchors.Right, Position = new(-40, 0) });
        bonus = bonusPanel.Add(new Label("", TextStyles.Line(34)) { Size = new(420, 50), Anchor = Anchors.Right, Position = new(-290, 0) });
        _rewardsTitle = dialog.Add(new Label(Texts.Get("town.xp-next-rewards"), TextStyles.Line(28))
        {
            Size = new(520, 40),
            Anchor = Anchors.Top,
            Position = new(0, -190),
        });
        for (var i = 0; i < RewardSlots; i++)
        {
            // The first reward is the rightmost.
            _xpRewards.Add(dialog.Add(new RewardSlot($"Reward{i}") { Anchor = Anchors.Bottom, Position = new(195 - (i * 130), 70) }));
        }

        dialog.Alpha = 0;
        dialog.IsActive = overlayPanel.IsActive = false;
    }

    public float fadeTime { get; init; } = 0.5f;

    public Node dialog { get; }

    public Node overlayPanel { get; }

    public Label valueText { get; }

    public Node bonusPanel { get; }

    public Label bonus { get; }

    /// <summary>The reward slots, the rightmost first.</summary>
    public IReadOnlyList<RewardSlot> XPRewards => _xpRewards;

    public bool isOpen { get; private set; }

    public bool changing { get; private set; }

    public bool IsOpen => isOpen;

    public void Open()
    {
        if (changing || Stage.Scenes.Scene.Lookup<IHudTutorials>() is { HoldsXpDialog: true })
            return;

        changing = true;
        var model = PlayerXp.Instance;
        var level = model.CurrentLevel;
        valueText.Text = Texts.Get("town.xp-needed", Texts.Number(model.RemainXpToNextLevel));
        bonusPanel.IsActive = level > 1;
        bonus.Text = Texts.Get("town.xp-bonus", Texts.Number((level * LevelUpPopUp.CoinsPerXpLevel) - LevelUpPopUp.CoinsPerXpLevel));
        var items = _rewards.Items(level + 1);
        _rewardsTitle.IsActive = items.Count > 0;
        _rewardsTitle.Position = _rewardsTitle.Position with { Y = level > 1 ? -190 : -120 };
        dialog.Size = dialog.Size with { Y = (items.Count > 0 ? 200 : 70) + (level > 1 ? 130 : 60) };
        for (var i = 0; i < Math.Min(items.Count, RewardSlots); i++)
            _xpRewards[i].Show(items[i], _uiHelper);

        if (items.Count > RewardSlots)
            Log.Warning($"Level {level + 1} has {items.Count} rewards; the XP dialog shows the first {RewardSlots}.");
        dialog.IsActive = true;
        TweenEffects.Instance.Alpha(dialog, fadeTime, 1, () =>
        {
            isOpen = true;
            changing = false;
            overlayPanel.IsActive = true;
        });
    }

    public void Close()
    {
        if (changing || !isOpen)
            return;

        changing = true;
        _xpRewards.ForEach(static slot => slot.IsActive = false);
        TweenEffects.Instance.Alpha(dialog, fadeTime, 0, () =>
        {
            isOpen = changing = false;
            overlayPanel.IsActive = dialog.IsActive = false;
        });
    }

    /// <summary>What the XP bar does: closes the dialog when it is open, and opens it otherwise.</summary>
    public void OnClick()
    {
        if (isOpen)
            Close();
        else
            Open();
    }
}
