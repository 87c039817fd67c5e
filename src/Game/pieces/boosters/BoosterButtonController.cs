/*
 * Runs one booster's button in the tray, from its look to what a click does. Awake builds the
 * parts and subscribes to the stock, so UpdateUI follows each change of the count. A click goes
 * through OnButtonClick, which picks one action by lock, armed booster and board state, and
 * ArmOrSell then either opens the shop popup or hands over to BoosterActivationSystem. The panel
 * calls ShowArmed when it raises or lowers the button.
 */
using Autofac;
using Pebblemoor.Board.Design;
using Pebblemoor.Board.States;
using Pebblemoor.Foundation.Config;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Popups;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.UI;
using R3;

namespace Pebblemoor.Pieces.Boosters;

/// <summary>The button of one booster: it arms it, puts it back, sells it, or tells at which level it opens.</summary>
public sealed class BoosterButtonController(
    Booster booster,
    CoreGameStateManager levelStates,
    BoosterData boosterData,
    BoosterStock stock,
    BoosterActivationSystem activationSystem,
    DestroyBoosterUISystem destroyBoosterUISystem,
    PreferencesManager preferencesManager,
    DesignConfigs designConfigs,
    LevelModel level,
    ResourceHelper resourceHelper,
    UIHelper uiHelper,
    BuyItemPopupController.Factory buyPopupFactory,
    Scene scene) : Node($"{booster}Button")
{
    private const float Diameter = 152;
    private const float ArmedScale = 1.16f;
    private const float PopSeconds = 0.2f;

    /// <summary>
    /// The count, the plus and the lock share this spot, which works because UpdateUI shows just
    /// one of them at a time.
    /// </summary>
    private static readonly Vector2 Corner = new(54, -50);
    private static readonly Color LockedTint = new(0.5f, 0.5f, 0.56f, 0.5f);

    private readonly Spinning _rays = new("kit/rays", degreesPerSecond: -40) { Size = new(360), Alpha = 0 };
    private readonly Badge _count = new() { Position = Corner };
    private readonly Sprite _plus = new("kit/badge-green")
    {
        Position = Corner,
        Children = { new Sprite("icons/plus") { Size = new(40), Position = new(0, 2) } },
    };
    private readonly Sprite _lockMask = new("icons/lock") { Size = new(76), Position = Corner };
    private readonly Button _lockDescription = new("LockDescription")
    {
        Size = new(280, 140),
        Position = new(0, -175),
        Sorting = new Sorting(SortingLayer.Interface, 1),
        IsActive = false,
    };

    private ResourceType Resource => resourceHelper.GetBoosterResourceType(booster);

    /// <summary>
    /// The unlock level itself is open: with an unlock level of 10, a player at level 9 sees the
    /// lock and one at level 10 does not.
    /// </summary>
    private bool IsLocked => preferencesManager.CoreGameData.CurrentLevel < UnlockLevel;

    /// <summary>
    /// The line blast takes its level from the setting named after the sledgehammer. A booster
    /// without a case here throws, so a new one needs its own level.
    /// </summary>
    private int UnlockLevel => booster switch
    {
        Booster.Hand => designConfigs.HandBossterUnlockLevel,
        Booster.LineBlast => designConfigs.SledgeHammerBossterUnlockLevel,
        Booster.Hammer => designConfigs.HammerBossterUnlockLevel,
        _ => throw new ArgumentOutOfRangeException(nameof(booster), booster, null),
    };

    public void ShowArmed(bool isArmed)
    {
        // Arming and disarming can follow each other within PopSeconds, so the running tweens are
        // stopped before new ones pull the other way.
        this.KillTweens();
        this.ScaleTo(isArmed ? ArmedScale : 1, PopSeconds, Ease.OutBack);
        _rays.KillTweens();
        _rays.FadeTo(isArmed ? 1 : 0, PopSeconds);
    }

    protected override void Awake()
    {
        Size = new(Diameter);
        Add(_rays);
        var face = Theme.Of(level.LevelDifficulty).Picture("round-button");
        var button = Add(new PictureButton("Press", face, uiHelper.GetResourceTypeSprite(Resource))
        {
            Size = Size,
            Children = { _lockMask, _count, _plus },
        });
        _lockDescription.Add(new Sprite("kit/bubble") { Fill = Insets.None });
        _lockDescription.Add(new Sprite("kit/bubble-tail") { Anchor = Anchors.Top, Position = new(0, 4), Rotation = 180 });
        _lockDescription.Add(new Label(Texts.Get("play.opens-at", UnlockLevel), TextStyles.Body(34)) { Fill = new(26, 20, 26, 22) });
        Add(_lockDescription);

        button.Clicked += OnButtonClick;
        // The bubble is a button too, so a click on it closes it just as a second click on the
        // locked booster does.
        _lockDescription.Clicked += ToggleLockDescription;
        // The property hands over its current value on subscribing, so this also draws the button
        // for the first time.
        stock.CountOf(booster).Subscribe(count => UpdateUI(button, count)).AddTo(this);
    }

    private void UpdateUI(PictureButton button, int count)
    {
        _count.Label.Text = Texts.Number(count);
        // A count of 3 shows the badge, 0 shows the plus, and a locked booster shows only the
        // lock, whatever the count. The lock is read again only when a count arrives.
        _count.IsActive = !IsLocked && count > 0;
        _plus.IsActive = !IsLocked && count <= 0;
        _lockMask.IsActive = IsLocked;
        button.Icon.Tint = IsLocked ? LockedTint : Color.White;
    }

    private void OnButtonClick()
    {
        // The order matters: a locked button only explains itself, and while any booster is armed
        // a click puts that one back instead of switching to this one. Arming or buying needs a
        // board in the Waiting state; in other states the click does nothing.
        if (IsLocked)
            ToggleLockDescription();
        else if (boosterData.IsBoosterActive)
            destroyBoosterUISystem.Cancel();
        else if (levelStates.CurrentState == GameState.Waiting)
            ArmOrSell();
    }

    private void ArmOrSell()
    {
        if (!stock.HasBooster(booster))
        {
            // The popup gets OnButtonClick, not the activation, so its callback passes the lock,
            // state and stock checks again before anything is armed.
            buyPopupFactory.Create(Resource, OnButtonClick, scene);
            return;
        }

        // Set before Operate, which reads it to choose what to present.
        boosterData.ActiveBooster = booster;
        activationSystem.Operate();
    }

    private void ToggleLockDescription()
    {
        // One pass closes the bubbles of the other buttons and flips this one, so at most one is
        // open. The search goes up to the panel, so the button has to stay somewhere below it;
        // both the resting and the raised place are.
        foreach (var button in FindAbove<BoostersPanelController>()!.FindAll<BoosterButtonController>())
            button._lockDescription.IsActive = button == this && !_lockDescription.IsActive;
        _lockDescription.Scale = new(0.6f);
        _lockDescription.ScaleTo(1, PopSeconds, Ease.OutBack);
    }

    public sealed class Factory(ILifetimeScope scope) : Factory<Booster, BoosterButtonController>(scope);
}
