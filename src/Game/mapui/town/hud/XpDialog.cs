using Pebblemoor.Foundation.Economy;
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
    private readonly List<Node> _xpRewards = [];
    private readonly List<Label> _xpRewardsCount = [];
    private readonly List<Node> _minute = [];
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
            var slot = dialog.Add(new Sprite("kit/well") { Name = $"Reward{i}", Size = new(100), Anchor = Anchors.Bottom });
            slot.Position = new(195 - (i * 130), 70);
            slot.Add(new Sprite("icons/gift") { Name = "Icon", Size = new(72), Position = new(0, 8) });
            _xpRewardsCount.Add(slot.Add(new Label("", TextStyles.OnArt(30)) { Size = new(90, 36), Position = new(0, -36) }));
            _minute.Add(slot.Add(new Sprite("icons/clock") { Name = "Minutes", Size = new(36), Position = new(36, 36) }));
            slot.IsActive = false;
            _xpRewards.Add(slot);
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
    public IReadOnlyList<Node> XPRewards => _xpRewards;

    public IReadOnlyList<Label> XPRewardsCount => _xpRewardsCount;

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
        dialog.Size = dialog.Size with { Y = items.Count > 0 ? 330 : 200 };
        for (var i = 0; i < Math.Min(items.Count, RewardSlots); i++)
        {
            var (type, count) = items[i];
            _minute[i].IsActive = type == ResourceType.InfiniteLife;
            ((Sprite)_xpRewards[i].Find("Icon")!).Picture = _uiHelper.GetResourceTypeSprite(type);
            _xpRewardsCount[i].Text = Texts.Number(count);
            _xpRewards[i].IsActive = true;
        }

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
