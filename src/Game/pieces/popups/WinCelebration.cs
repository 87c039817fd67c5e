/*
 * Builds the win popup's contents in the constructor and sets them moving in Start. The node
 * begins transparent with its panel at half size, and Start fades it in, scales the panel up and
 * plays the title and coin rigs. The purse counts as part of that show: it opens on the balance
 * from before the reward and changes when the coin animation ends. Close fades everything out and
 * then deactivates the node, taking with it whatever the owner has added as a child, such as a
 * button.
 */
using Pebblemoor.Board.Design;
using Pebblemoor.Foundation.Config;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Widgets;

namespace Pebblemoor.Pieces.Popups;

/// <summary>What the win popup shows: stars, confetti, the cheering parrot, and the reward flying into the purse.</summary>
public sealed class WinCelebration : Node
{
    private const float EntranceSeconds = 0.45f;

    private readonly Rig _title;
    private readonly Rig _coins;
    private readonly Pill _purse;
    private readonly Panel _panel;
    /// <summary>
    /// Kept until the coin animation completes, when it replaces the smaller figure the purse
    /// starts with.
    /// </summary>
    private readonly int _balance;

    /// <param name="balance">The player's coins, the reward among them.</param>
    public WinCelebration(LevelModel level, int reward, int balance, BuildingUnlockData? newBuilding)
    {
        _balance = balance;
        Size = Screen.Size;
        Alpha = 0;
        var praise = TextStyles.Outlined(116, Palette.Ink) with { Color = Palette.Brass, OutlineWidth = 7 };
        Add(new Spinning("kit/rays") { Size = new(1700), Position = new(0, 60), IsAdditive = true, Alpha = 0.8f });
        var theme = Theme.Of(level.LevelDifficulty);
        _panel = Add(new Panel(Texts.Get("play.level", level.LevelNumber), new(800, 580), theme, hasCloseButton: false)
        {
            Position = new(0, -40),
            Scale = new(0.5f),
            Children =
            {
                new Label(Texts.Get("play.won"), praise) { Size = new(620, 150), Position = new(0, 115) },
                new Sprite("kit/well") { Size = new(600, 230), Position = new(0, -100) },
                new Sprite("rewards/coins") { Size = new(290, 254), Position = new(135, -80) },
                new Label(Texts.Number(reward), TextStyles.Line(128)) { Name = "Reward", Size = new(260, 150), Position = new(-140, -100) },
            },
        });
        _panel.Add(new Mascot("cheer") { Anchor = Anchors.BottomRight, Position = new(220, 40), Scale = new(1.1f) });
        if (newBuilding is not null)
            _panel.Add(CreateNewItem(newBuilding));
        _title = Add(new Rig("screens/win-title") { Position = new(0, 385) });
        // The balance already holds the reward, so it is taken off again here: with a balance of
        // 1250 and a reward of 50 the purse opens at 1200 and ends at 1250.
        _purse = Add(new Pill("icons/coin", Texts.Number(balance - reward), 280) { Dock = Anchors.TopRight, Position = new(-80, -50) });
        _coins = Add(new Rig("screens/win-coins") { Position = new(135, -120) });
    }

    public void Close(float seconds)
    {
        _title.Play("close");
        // The entrance fade may still be running, and it would pull the alpha back towards 1
        // against the fade below.
        this.KillTweens();
        this.FadeTo(0, seconds).OnComplete(() => IsActive = false);
    }

    protected override void Start()
    {
        this.FadeTo(1, EntranceSeconds / 2);
        _panel.ScaleTo(1, EntranceSeconds, Ease.OutBack);
        _title.Play("good");
        _title.Queue("idle", loop: true);
        // The flight's target is the purse icon's world position, set before the animation that
        // uses it starts.
        _coins.Aim("target", _purse.Icon.WorldPosition);
        _coins.Play("rotate", onComplete: () => _purse.Label.Text = Texts.Number(_balance));
    }

    private static Sprite CreateNewItem(BuildingUnlockData building) => new("kit/card-gold")
    {
        Name = "NewItem",
        Size = new(250, 300),
        Anchor = Anchors.BottomLeft,
        Position = new(-145, 170),
        Children =
        {
            new Showcase(building.Sprite, 170) { Position = new(0, 30) },
            new Label(Texts.Get("play.new-building"), TextStyles.Line(32)) { Size = new(200, 50), Position = new(0, -95) },
        },
    };
}
