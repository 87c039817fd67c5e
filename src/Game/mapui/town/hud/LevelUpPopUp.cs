using Autofac;
using Pebblemoor.Foundation.Audio;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Town.World.Effects;
using Pebblemoor.Town.World.Flow;

namespace Pebblemoor.MapUI.Town.Hud;

/// <summary>The popup of one XP level reached: the emblem counts up to the new level, the level's coins and the bonus of every win
/// come, and its button pays the coins and closes it.</summary>
/// <remarks>
/// <para>The opening takes five seconds, and the button comes at its end; the back key does what the button does from then on. The
/// closing takes one second, and then the popup pays its level's reward, calls back, returns the flow state to the map and is gone.
/// </para>
/// <para>The flow state is <see cref="FlowState.LevelUp"/> from the first step of the opening to the end of the closing.</para>
/// </remarks>
public sealed class LevelUpPopUp : Canvas
{
    public const float START_XP_TEXT_WAIT_TIME = 0.9f;
    public const float START_COIN_TEXT_WAIT_TIME = 1.03f;
    public const float FINISH_COIN_TEXT_WAIT_TIME = 0.34f;

    /// <summary>The coins that every level won brings more for each XP level above the first.</summary>
    public const int CoinsPerXpLevel = 10;

    private const float EmblemY = 150;

    // As many of the level's items as fit under the card.
    private const int MostItems = 5;

    // The rig's part "level-edge" stands this far from "level" at the emblem's full size.
    private const float EdgeDistance = 100;

    private readonly XpLevelRewards _rewards;
    private readonly MetaSFXManager _sfx;
    private readonly AudioItem _audio;
    private readonly InputSystem _input;
    private readonly Node _emblem;
    private readonly Node _rewardCard;
    private readonly Solid _veil;
    private readonly Rig _skeleton;
    private readonly Label _xpText;
    private readonly Label _rewardText;
    private readonly Label _levelReward;
    private readonly Button _panel;
    private readonly List<RewardSlot> _items;
    private Action? _onComplete;
    private bool _isClosing;

    public LevelUpPopUp(
        int newLevel,
        Action onComplete,
        XpLevelRewards rewards,
        MetaSFXManager sfx,
        AudioItems audio,
        UIEventManager uiEventManager,
        UIHelper uiHelper,
        InputSystem input)
        : base(SortingLayer.Popup, 10)
    {
        (NewLevel, _onComplete, _rewards, _sfx, _audio, _input) = (newLevel, onComplete, rewards, sfx, audio.MetaSFX.LevelUp, input);
        Name = nameof(LevelUpPopUp);
        _veil = Add(new Solid(Palette.Veil.WithAlpha(0.75f)) { Name = "Veil", Fill = Insets.None, BlocksPointer = true });
        _skeleton = Add(new Rig("town/levelup") { Position = new(0, EmblemY) });
        _emblem = Add(new Node("Emblem") { Position = new(0, EmblemY) });
        _xpText = _emblem.Add(new Label("", TextStyles.Outlined(120, Palette.Lapis)) { Size = new(200, 130), Position = new(0, 40) });
        _emblem.Add(new Label(Texts.Get("town.levelup-title"), TextStyles.Outlined(44, Color.Parse("#6a1410")))
        {
            Size = new(330, 60),
            Position = new(0, -112),
        });
        _rewardCard = Add(new Sprite("kit/card") { Name = "Reward", Size = new(760, 150), Position = new(0, -230) });
        _rewardText = _rewardCard.Add(new Pill("icons/coin", "", 300) { Anchor = Anchors.Right, Position = new(-190, 0) }).Label;
        _levelReward = _rewardCard.Add(new Label("", TextStyles.Outlined(56, Palette.Ink))
        {
            Size = new(150, 70),
            Anchor = Anchors.Left,
            Position = new(100, 16),
        });
        _rewardCard.Add(new Label(Texts.Get("town.levelup-bonus"), TextStyles.Line(26))
        {
            Size = new(300, 34),
            Anchor = Anchors.Left,
            Position = new(175, -38),
        });
        _items = [.. rewards.Items(newLevel).Take(MostItems).Select((item, i) =>
        {
            var slot = _rewardCard.Add(new RewardSlot($"Item{i}") { Anchor = Anchors.Bottom, Position = new(260 - (i * 130), -60) });
            slot.Show(item, uiHelper);
            return slot;
        })];
        if (_items.Count > 0)
            _rewardCard.Position = new(0, -190);
        _panel = Add(new TextButton("LevelUpClose", Texts.Get("town.levelup-ok")) { Position = new(0, _items.Count > 0 ? -450 : -400) });
        uiEventManager.SetButtonListener(_panel, OnClick);
        _rewardCard.IsActive = _panel.IsActive = _levelReward.IsActive = _xpText.IsActive = false;
    }

    public int NewLevel { get; }

    /// <summary>The level's reward has been paid, which happens once, at the end of the close.</summary>
    public bool IsPaid { get; private set; }

    public Rig Skeleton => _skeleton;

    public Label XpText => _xpText;

    /// <summary>The coins of the level, on their pill.</summary>
    public Label RewardText => _rewardText;

    /// <summary>The bonus of every level won, for this XP level.</summary>
    public Label LevelReward => _levelReward;

    /// <summary>The button that closes the popup.</summary>
    public Button CloseButton => _panel;

    /// <summary>The level's items, under the card, the first rightmost.</summary>
    public IReadOnlyList<RewardSlot> Items => _items;

    /// <summary>What the button does: plays the close, then pays and calls back; a second click does nothing.</summary>
    public void OnClick()
    {
        if (_isClosing || !_panel.IsActive)
            return;
        _isClosing = true;
        StartRoutine(Closing());
    }

    protected override void Start() => StartRoutine(Opening());

    /// <summary>The level's number and title ride on the emblem's part "level", at its scale.</summary>
    protected override void Update()
    {
        var level = _skeleton.LocalPositionOf("level");
        var scale = Vector2.Distance(_skeleton.LocalPositionOf("level-edge"), level) / EdgeDistance;
        (_emblem.Position, _emblem.Scale) = (_skeleton.Position + level, new(scale));
        if (!_isClosing && _panel.IsActive && _input.WasPressed(Key.Escape))
            OnClick();
    }

    /// <summary>A popup that goes with the scene, before its close, takes its music with it.</summary>
    protected override void OnDestroy()
    {
        if (!IsPaid)
            _sfx.StopMusic(_audio);
        _onComplete = null;
    }

    private static void Show(Node node)
    {
        node.IsActive = true;
        node.Scale = Vector2.Zero;
        TweenEffects.Instance.Scale(node, 0.35f, Vector2.One, Ease.OutBack);
    }

    private IEnumerator<Wait> Opening()
    {
        _sfx.PlayMusic(_audio);
        StateManager.Instance?.ChangeState(FlowState.LevelUp);
        _skeleton.Play(HUDLevelUp.START_ANIMATION_NAME);
        _veil.Alpha = 0;
        TweenEffects.Instance.Alpha(_veil, 0.3f, 1);
        _xpText.Text = Texts.Number(NewLevel - 1);
        _rewardText.Text = "+" + Texts.Number(_rewards.Coins(NewLevel));
        yield return Wait.Seconds(0.2f);

        _xpText.IsActive = true;
        yield return Wait.Seconds(START_XP_TEXT_WAIT_TIME);

        _xpText.Text = Texts.Number(NewLevel);
        TweenEffects.Instance.ScaleUpDown(_xpText, 1.35f, 0.4f, Vector2.One, Ease.OutQuad);
        yield return Wait.Seconds(START_COIN_TEXT_WAIT_TIME);

        Show(_rewardCard);
        _levelReward.IsActive = true;
        _levelReward.Text = "+" + Texts.Number((NewLevel * CoinsPerXpLevel) - CoinsPerXpLevel);
        yield return Wait.Seconds(5 - 0.2f - START_XP_TEXT_WAIT_TIME - START_COIN_TEXT_WAIT_TIME);

        _skeleton.Play(HUDLevelUp.IDLE_ANIMATION_NAME, loop: true);
        Show(_panel);
    }

    private IEnumerator<Wait> Closing()
    {
        TweenEffects.Instance.Scale(_panel, 0.25f, Vector2.Zero, Ease.InBack);
        _skeleton.Play(HUDLevelUp.FINISH_ANIMATION_NAME);
        yield return Wait.Seconds(FINISH_COIN_TEXT_WAIT_TIME);

        _panel.IsActive = false;
        TweenEffects.Instance.Scale(_rewardCard, 0.3f, Vector2.Zero, Ease.InBack);
        TweenEffects.Instance.Alpha(_veil, 1 - FINISH_COIN_TEXT_WAIT_TIME, 0);
        yield return Wait.Seconds(1 - FINISH_COIN_TEXT_WAIT_TIME);

        _rewardCard.IsActive = false;
        IsPaid = true;
        _rewards.Pay(NewLevel);
        var callback = _onComplete;
        _onComplete = null;
        callback?.Invoke();
        StateManager.Instance?.ChangeState(FlowState.Map);
        _sfx.StopMusic(_audio);
        Destroy();
    }

    /// <summary>Makes the popup of one level, which calls back once as it closes.</summary>
    public sealed class Factory(ILifetimeScope scope) : Factory<int, Action, LevelUpPopUp>(scope);
}
