/*
 * Shows one power-up in the pre-level popup and answers taps on it. The constructor finds its
 * resource type, count and lock, builds the children and wires the listeners; UpdateUI redraws
 * when the count changes or a tap toggles the power-up. The armed flags live in PreLevelData, not
 * in this node. A tap on a locked power-up toggles its unlock bubble, one with a count of zero
 * opens the purchase popup, and otherwise the tap arms or disarms.
 */
using Autofac;
using Pebblemoor.Board.Outcome;
using Pebblemoor.Foundation.Config;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Popups;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.UI;
using R3;

namespace Pebblemoor.MapUI.PreLevel;

/// <summary>Arms one power-up for the level, sells it when none is left, or says when it unlocks.</summary>
public sealed class PowerUpButtonController : Node
{
    private readonly PowerUpType _powerUpType;
    private readonly ResourceType _resourceType;
    private readonly PreLevelData _preLevelData;
    private readonly BuyItemPopupController.Factory _buyItemFactory;
    private readonly ReadOnlyReactiveProperty<int> _count;
    private readonly bool _isLocked;
    private readonly PictureButton _button;
    private readonly Badge _countFrame;
    private readonly Sprite _plusIcon = new("icons/plus") { Size = new(40), Position = new(0, 2) };
    private readonly Sprite _yesIcon = new("icons/tick") { Size = new(84), Position = new(62, -52) };
    private readonly Button _lockDescription;

    public PowerUpButtonController(
        PowerUpType powerUpType,
        PreferencesManager preferencesManager,
        UIEventManager uiEventManager,
        PreLevelData preLevelData,
        DesignConfigs designConfigs,
        ResourceHelper resourceHelper,
        UIHelper uiHelper,
        BuyItemPopupController.Factory buyItemFactory)
    {
        _powerUpType = powerUpType;
        _resourceType = resourceHelper.GetPowerUpResourceType(powerUpType);
        _preLevelData = preLevelData;
        _buyItemFactory = buyItemFactory;
        _count = preferencesManager.ResourcesData.GetCountRx(_resourceType);
        var unlockLevel = powerUpType switch
        {
            PowerUpType.BombBlaster => designConfigs.BombBlastPowerUpUnlockLevel,
            PowerUpType.Rainbow => designConfigs.RainbowPowerUpUnlockLevel,
            _ => designConfigs.DoubleRocketPowerUpUnlockLevel,
        };
        // The unlock level itself is open: with 10 as the limit, level 9 is locked and level 10 is
        // not.
        _isLocked = preferencesManager.CoreGameData.CurrentLevel < unlockLevel;

        Size = new(176);
        _button = Add(new PictureButton($"{powerUpType}PowerUp", "kit/round-button", uiHelper.GetResourceTypeSprite(_resourceType)));
        _button.Size = Size;
        _button.Icon.Alpha = _isLocked ? 0.4f : 1;
        _button.Add(new Sprite("icons/lock") { Size = new(84), Position = new(52, -48), IsActive = _isLocked });
        _button.Add(_yesIcon);
        _countFrame = _button.Add(new Badge { Position = new(60, -56), Children = { _plusIcon } });
        _lockDescription = Add(LockDescription(unlockLevel));

        // Without the pause after a click, so that all three can be armed in one sweep.
        uiEventManager.SetButtonListener(_button, OnButtonClicked, hasDeActiveDelay: false);
        uiEventManager.SetButtonListener(_lockDescription, OnLockDescriptionClicked, hasDeActiveDelay: false);
        // Comes last because UpdateUI uses the children built above. A reactive property sends its
        // current value on subscribing, so this also draws the first state.
        _count.Subscribe(_ => UpdateUI()).AddTo(this);
    }

    /// <summary>The button that arms the power-up.</summary>
    public Button Button => _button;

    /// <summary>
    /// Only the rainbow can be won by video. It then counts as armed whatever its stored flag says,
    /// and taps leave it alone.
    /// </summary>
    private bool IsWonByAd => _powerUpType == PowerUpType.Rainbow && _preLevelData.IsRainbowByAdActive;

    private bool IsPowerUpActive => IsWonByAd || _preLevelData.IsPowerUpActive[_powerUpType];

    private static Button LockDescription(int unlockLevel) => new("LockDescription")
    {
        Size = new(280, 150),
        Position = new(0, 175),
        IsActive = false,
        Children =
        {
            new Sprite("kit/bubble") { Fill = Insets.None },
            new Sprite("kit/bubble-tail") { Anchor = Anchors.Bottom },
            new Label(Texts.Get("map.locked-until", unlockLevel), TextStyles.Body(34)) { Fill = new(26, 18, 26, 28) },
        },
    };

    private void OnButtonClicked()
    {
        // This method is also the purchase popup's callback, so it can be called after this node
        // has been destroyed.
        if (IsWonByAd || IsDestroyed)
            return;

        if (_isLocked)
        {
            OnLockDescriptionClicked();
        }
        else if (_count.CurrentValue <= 0)
        {
            // Passes itself as the callback: when called back with a count now above zero, it
            // takes the last branch and arms the power-up, without another tap.
            _buyItemFactory.Create(_resourceType, OnButtonClicked);
        }
        else
        {
            // A rainbow won by video has already returned above, so this flips just the stored
            // flag. The count is not reduced here.
            _preLevelData.IsPowerUpActive[_powerUpType] = !IsPowerUpActive;
            // Arming leaves the count as it was, so the subscription would not redraw the button.
            UpdateUI();
        }
    }

    private void OnLockDescriptionClicked()
    {
        // Visits the buttons under the same parent, hiding the others' bubbles and toggling this
        // one, so that one bubble at most is open. A second tap on the same button hides it again.
        foreach (var button in Parent!.FindAll<PowerUpButtonController>())
            button._lockDescription.IsActive = button == this && !_lockDescription.IsActive;
        _lockDescription.Scale = new(0.6f);
        _lockDescription.ScaleTo(1, 0.2f, Ease.OutBack);
    }

    /// <summary>
    /// The tick and the count badge exclude each other, and a locked power-up shows neither.
    /// Unarmed with 3 left, the badge reads 3; unarmed with 0, it turns green and shows the plus
    /// instead of a number.
    /// </summary>
    private void UpdateUI()
    {
        var count = _count.CurrentValue;
        _button.Face.Picture = IsPowerUpActive ? "kit/round-button-green" : "kit/round-button";
        _yesIcon.IsActive = !_isLocked && IsPowerUpActive;
        _countFrame.IsActive = !_isLocked && !IsPowerUpActive;
        _countFrame.Picture = count > 0 ? "kit/badge" : "kit/badge-green";
        _countFrame.Label.Text = Texts.Number(count);
        _countFrame.Label.IsActive = count > 0;
        _plusIcon.IsActive = count <= 0;
    }

    public sealed class Factory(ILifetimeScope scope) : Factory<PowerUpType, PowerUpButtonController>(scope);
}
