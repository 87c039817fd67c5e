using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.UI;
using Pebblemoor.MapUI.Town.Drawers;
using Pebblemoor.MapUI.Town.Hud;
using Pebblemoor.MapUI.Town.Kit;
using Pebblemoor.Town.World;
using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Cameras;
using Pebblemoor.Town.World.Effects;
using Pebblemoor.Town.World.Properties;

namespace Pebblemoor.MapUI.Town.UnitMenu;

/// <summary>The menu of a selected large building, in the footer's place: a tab for each part, a button for each style of the selected
/// part, which previews it on the building, and the buttons that buy and confirm, open a part on offer, or cancel the previews.</summary>
/// <remarks>
/// <para>Two tests of the saved current level c (the next level to play) decide what a part shows: its tab is locked while c − 1 is
/// below its level, or while the part before it is not bought; its styles are shown locked while c is below its level, and it is on
/// offer from c on until it is bought. So a part's tab opens a level after its styles, and the first part sells that level early.</para>
/// <para>It lives as long as the map scene: hidden, then open for one unit, then closing, and hidden again. Selecting another unit while
/// it is open, or within the moment before its drawer goes, stops the closing and fills the drawer for the new unit as it slides out
/// and in. The selection sets the town's flow state, not the menu.</para>
/// <para>The first-run tutorial leads through the styles one button at a time; the conductor answers through
/// <see cref="IHudTutorials"/>, and without one there is no tutorial.</para>
/// </remarks>
public sealed class HUDUnitMenu : Canvas, IUnitMenu
{
    /// <summary>How long the tick and the open button stay off after a press, so that a double tap confirms once.</summary>
    public const float ConfirmLockSeconds = 0.3f;

    /// <summary>After the menu closes, the camera's zoom limit that the unit narrowed goes back after this long.</summary>
    public const float ZoomResetSeconds = 0.7f;

    /// <summary>The largest zoom of the town while no unit is selected.</summary>
    public const float MaxZoom = TownCamera.MaxZoom;

    /// <summary>The first-run tutorial's pointer that closing hides.</summary>
    public const int ClosingTutorialPointer = 5;

    private const float PulseScale = 1.1f;
    private const float PulseHalfSeconds = 0.5f;
    private const int PulseLoops = 2;

    private readonly PreferencesManager _preferences;
    private readonly UIEventManager _uiEventManager;
    private readonly HUDFooterManager _footer;
    private readonly Action _left;
    private readonly Action _middle;
    private readonly Action _third;
    private Routine? _closing;
    private Routine? _zoomReset;
    private UnitItem? _parts;
    private UnitItem? _refilling;

    public HUDUnitMenu(PreferencesManager preferences, UIEventManager uiEventManager, HUDFooterManager footer)
    {
        Name = nameof(HUDUnitMenu);
        (_preferences, _uiEventManager, _footer) = (preferences, uiEventManager, footer);
        (_left, _middle, _third) = (LeftButtonPressed, MiddleButtonPressed, ThirdButtonPressed);
        var drawer = Add(new UnitMenuDrawer());
        menuDrawer = drawer;
        (unitTitle, buttons, TabButtons, TabCards) = (drawer.UnitTitle, drawer.Buttons, drawer.TabButtons, drawer.TabCards);
        (TickButton, openButton, CancelButton) = (drawer.TickButton, drawer.OpenButton, drawer.CancelButton);
        (openButtonText, addXpText, defaultBorder, openBorder) = (drawer.OpenButtonText, drawer.AddXpText, drawer.DefaultBorder,
            drawer.OpenBorder);
        overlayPanel = Add(new Solid(Palette.Veil.WithAlpha(0.35f))
        {
            Name = "UnitOverlayPanel",
            Fill = Insets.None,
            BlocksPointer = true,
        });
        overlayPanel.IsActive = false;
    }

    /// <summary>The map scene's menu; null in any other scene.</summary>
    public static HUDUnitMenu? Instance => Stage.Current.Scenes.Scene.Lookup<HUDUnitMenu>();

    public DebugMode dbg { get; set; }

    public UiDrawer menuDrawer { get; }

    public Label unitTitle { get; }

    public IReadOnlyList<UnitMenuButton> buttons { get; }

    public Button TickButton { get; }

    public Button openButton { get; }

    public Button CancelButton { get; }

    public IReadOnlyList<PictureButton> TabButtons { get; }

    /// <summary>The card on each tab: the part's icon, and the lock as its first extra picture.</summary>
    public IReadOnlyList<BasicUiItem> TabCards { get; }

    public Label openButtonText { get; }

    public Label addXpText { get; }

    public Node defaultBorder { get; }

    public Node openBorder { get; }

    public string defaultTabButtonSprite { get; init; } = UnitMenuDrawer.DefaultTabSprite;

    public string selectedTabButtonSprite { get; init; } = UnitMenuDrawer.SelectedTabSprite;

    /// <summary>When off, opening and closing do nothing.</summary>
    public bool _isActive { get; set; } = true;

    /// <summary>Lent to the unit's parts while the first part is unlocked.</summary>
    public Node overlayPanel { get; }

    public int LastUnitType { get; private set; } = -1;

    public int LastUnitId { get; private set; } = -1;

    /// <summary>The unbought part whose style was tapped last; none after each filling.</summary>
    public UnitItemProperties? unlockingProperty { get; private set; }

    /// <summary>The parts of the unit shown.</summary>
    public UnitItem? CurrentParts => _parts;

    /// <summary>The open button's pulse is under way.</summary>
    public bool animationStarted { get; private set; }

    private int CurrentLevel => _preferences.CoreGameData.CurrentLevel;

    private IHudTutorials? Tutorials => Stage.Scenes.Scene.Lookup<IHudTutorials>();

    private bool TutorialStarted => Tutorials is { FirstRunTutorialStarted: true };

    /// <summary>A part's tab is locked until its level is won and the part before it is bought.</summary>
    public static bool IsTabLocked(IReadOnlyList<UnitItemProperties> parts, int i, int currentLevel) =>
        currentLevel - 1 < parts[i].RequiredCoreLevel || (i > 0 && !parts[i - 1].isUnlocked);

    public void Open(int unitType, int unitId, UnitItem parts)
    {
        if (!_isActive)
            return;

        (LastUnitType, LastUnitId) = (unitType, unitId);
        Trace($"Open unit menu for unit type {unitType}, while drawer is open = {menuDrawer.IsOpen}");
        _zoomReset?.Cancel();
        if (menuDrawer.IsOpen)
        {
            _closing?.Cancel();
            _refilling = parts;
            menuDrawer.Reopen(onCloseComplete: () =>
            {
                // A unit let go while the drawer slid out has dropped its previews already: filling would preview its part again.
                if (_refilling != parts)
                    return;
                _refilling = null;
                SetTitle(unitType);
                FillMenu(parts);
            });
            return;
        }

        SetTitle(unitType);
        _footer.ChangeFooterDrawer(menuDrawer);
        FillMenu(parts);
    }

    public void Close(Action? callback = null)
    {
        if (!_isActive || !menuDrawer.IsOpen)
            return;

        Trace($"Close unit menu, callback is {(callback is null ? "none" : "set")}");
        _refilling = null;
        Tutorials?.HideUnitMenuPointer(ClosingTutorialPointer);
        _zoomReset = After(ZoomResetSeconds, () => ZoomHandler.Instance?.maxZoomAmount = MaxZoom);
        _closing = StartRoutine(Closing(callback));
    }

    /// <summary>Selects the tab of part <paramref name="type"/>, counted from 1, of the open unit.</summary>
    public void ChangeTab(int type)
    {
        if (_parts is not { } parts || type < 1 || type > Math.Min(parts.UnitItemProperties.Length, TabButtons.Count))
            return;
        ChangeTab(parts.UnitItemProperties[type - 1], TabButtons[type - 1], parts);
    }

    /// <summary>The first-run tutorial's first step, on the first style.</summary>
    public void LeftButtonPressed()
    {
        buttons[0].button.IsInteractable = false;
        buttons[1].button.IsInteractable = true;
        Tutorials?.LeftButtonPressed();
        buttons[0].button.Clicked -= _left;
        buttons[1].button.Clicked += _middle;
    }

    public void MiddleButtonPressed()
    {
        buttons[1].button.IsInteractable = false;
        buttons[2].button.IsInteractable = true;
        Tutorials?.MiddleButtonPressed();
        buttons[1].button.Clicked -= _middle;
        buttons[2].button.Clicked += _third;
    }

    public void ThirdButtonPressed()
    {
        buttons[2].button.Clicked -= _third;
        Tutorials?.ThirdButtonPressed();
        foreach (var variation in buttons)
            variation.button.IsInteractable = true;
        openButton.IsInteractable = true;
    }

    /// <summary>Swells the open button twice, to show where a locked style is bought; a pulse under way is left to finish.</summary>
    public void StartOpenButtonAnimation()
    {
        if (animationStarted)
            return;
        animationStarted = true;
        StartRoutine(Pulse());
    }

    protected override void Start()
    {
        foreach (var variation in buttons)
            variation.button.IsActive = false;
        TickButton.IsActive = false;
    }

    protected override void OnDestroy()
    {
        foreach (var variation in buttons)
            variation.button.RemoveListeners();
    }

    private void SetTitle(int unitType) => unitTitle.Text = PropertiseDatabase.Instance?.GetUnitTitle(unitType) ?? "";

    private void FillMenu(UnitItem parts)
    {
        _parts = parts;
        foreach (var button in new[] { TickButton, openButton, CancelButton })
        {
            button.RemoveListeners();
            button.IsActive = true;
        }

        unlockingProperty = null;
        foreach (var variation in buttons)
            variation.button.IsActive = true;
        _uiEventManager.SetButtonListener(TickButton, () => Confirm(parts), hasDeActiveDelay: false);
        _uiEventManager.SetButtonListener(openButton, () => Confirm(parts), hasDeActiveDelay: false);
        _uiEventManager.SetButtonListener(CancelButton, parts.CancelButtonPressed, hasDeActiveDelay: false);
        TickButton.IsInteractable = CancelButton.IsInteractable = true;

        var list = parts.UnitItemProperties;
        var level = CurrentLevel;
        for (var i = 0; i < TabButtons.Count; i++)
            FillTab(list, i, level, parts);

        if (Array.FindLastIndex(list, part => part.isUnlocked) is var bought and >= 0 && bought < TabButtons.Count)
            ChangeTab(list[bought], TabButtons[bought], parts);
        if (Array.FindIndex(list, part => !part.isUnlocked && level - 1 >= part.RequiredCoreLevel) is var next and >= 0
            && next < TabButtons.Count)
            ChangeTab(list[next], TabButtons[next], parts);

        if (TutorialStarted)
            HoldForTutorial();
    }

    private void FillTab(UnitItemProperties[] list, int i, int level, UnitItem parts)
    {
        var (tab, card) = (TabButtons[i], TabCards[i]);
        tab.IsActive = true;
        tab.RemoveListeners();
        if (i >= list.Length)
        {
            tab.IsActive = false;
            return;
        }

        var part = list[i];
        var lockMark = card.MoreImages[0];
        if (IsTabLocked(list, i, level))
        {
            lockMark.IsActive = true;
            openButton.IsActive = false;
            card.MainImage!.Picture = part.deactiveUISprite;
            _uiEventManager.SetButtonListener(tab, () => LockedTabClicked(part), hasDeActiveDelay: false);
            if (i == 0)
                ChangeTab(part, tab, parts);
            return;
        }

        tab.IsInteractable = true;
        lockMark.IsActive = false;
        if (part.isUnlocked)
        {
            card.MainImage!.Picture = part.activeUISprite;
        }
        else
        {
            card.MainImage!.Picture = part.deactiveUISprite;
            parts.ChangeVariation(part, 1, variationChanged: true);
            ChangeTab(part, tab, parts);
        }

        _uiEventManager.SetButtonListener(tab, () => ChangeTab(part, tab, parts), hasDeActiveDelay: false);
    }

    private void ChangeTab(UnitItemProperties part, PictureButton tab, UnitItem parts)
    {
        var level = CurrentLevel;
        defaultBorder.IsActive = true;
        openBorder.IsActive = false;
        openButton.IsActive = false;
        TickButton.IsActive = true;
        foreach (var other in TabButtons)
            other.Face.Picture = defaultTabButtonSprite;
        tab.Face.Picture = selectedTabButtonSprite;

        // The styles' buttons are wired anew for each tab, so that a tap never previews a part shown before.
        foreach (var variation in buttons)
            variation.button.RemoveListeners();
        if (level < part.RequiredCoreLevel)
        {
            ShowLockedStyles(part);
            return;
        }

        for (var j = 0; j < buttons.Count; j++)
        {
            var variation = buttons[j];
            variation.button.IsActive = true;
            TickButton.IsActive = true;
            if (j >= part.ItemVariations.Count)
                continue;
            var style = part.ItemVariations[j];
            variation.Card.MainImage!.Picture = style.uiSprite;
            variation.SelectionMark.IsActive = part.tempVariation == style.type;
            _uiEventManager.SetButtonListener(
                variation.button, () => VariationClicked(variation, style, part, parts), hasDeActiveDelay: false);
        }

        if (level >= part.RequiredCoreLevel && !part.isUnlocked)
        {
            openBorder.IsActive = true;
            defaultBorder.IsActive = false;
            ShowOpenButton(part.RequiredGold);
            addXpText.Text = Texts.Get("unit-menu.xp", part.XpReward);
        }

        if (unlockingProperty is { } unlocking)
            ShowOpenButton(unlocking.RequiredGold);
    }

    private void ShowLockedStyles(UnitItemProperties part)
    {
        for (var j = 0; j < buttons.Count; j++)
        {
            var variation = buttons[j];
            variation.Card.MainImage!.Picture = j < part.ItemVariations.Count ? part.ItemVariations[j].deactiveSprite : null;
            variation.SelectionMark.IsActive = false;
            variation.button.IsActive = true;
            _uiEventManager.SetButtonListener(variation.button, StartOpenButtonAnimation, hasDeActiveDelay: false);
        }

        openButton.IsActive = false;
        defaultBorder.IsActive = true;
        openBorder.IsActive = false;
        TickButton.IsActive = false;
    }

    private void ShowOpenButton(int price)
    {
        openButton.IsActive = true;
        openButtonText.Text = Texts.Number(price);
    }

    private void VariationClicked(UnitMenuButton chosen, ItemVariation style, UnitItemProperties part, UnitItem parts)
    {
        foreach (var variation in buttons)
            variation.SelectionMark.IsActive = false;
        chosen.SelectionMark.IsActive = true;
        parts.ChangeVariation(part, style.type, variationChanged: true);
        if (!part.isUnlocked)
            unlockingProperty = part;
    }

    private void LockedTabClicked(UnitItemProperties part)
    {
        var level = CurrentLevel;
        if (level - 1 >= part.RequiredCoreLevel || IReachLevelPopUp.Instance is not { } popup)
            return;
        popup.Setup(part.RequiredCoreLevel - level + 1);
        popup.Open();
    }

    /// <summary>Both buttons that confirm go off together for a moment, then the parts buy and store what is shown.</summary>
    private void Confirm(UnitItem parts)
    {
        TickButton.IsInteractable = openButton.IsInteractable = false;
        After(ConfirmLockSeconds, () => TickButton.IsInteractable = openButton.IsInteractable = true);
        parts.TickButtonPressed();
    }

    private void HoldForTutorial()
    {
        openButton.IsActive = TickButton.IsActive = false;
        TabButtons[0].RemoveListeners();
        foreach (var variation in buttons)
            variation.button.IsInteractable = false;
        buttons[1].button.IsInteractable = true;
        buttons[1].button.Clicked += _middle;
    }

    private IEnumerator<Wait> Closing(Action? callback)
    {
        yield return Wait.Seconds(0.05f);
        if (menuDrawer.IsOpen)
            _footer.RestoreFooterDrawer(to_footer: true);
        yield return Wait.Seconds(0.2f);
        if (callback is not null && !menuDrawer.IsOpen)
            callback();
    }

    private IEnumerator<Wait> Pulse()
    {
        for (var loop = 0; loop < PulseLoops; loop++)
        {
            TweenEffects.Instance.Scale(openButton, PulseHalfSeconds, new Vector2(PulseScale), Ease.InOutSine);
            yield return Wait.Seconds(PulseHalfSeconds);
            TweenEffects.Instance.Scale(openButton, PulseHalfSeconds, Vector2.One, Ease.InOutSine);
            yield return Wait.Seconds(PulseHalfSeconds);
        }

        animationStarted = false;
    }

    private void Trace(string message)
    {
        if (dbg != DebugMode.Off)
            Log.Info(message);
    }
}
