using Pebblemoor.Foundation.Audio;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.UI;
using Pebblemoor.MapUI.Hud;
using Pebblemoor.MapUI.Town.Drawers;
using Pebblemoor.MapUI.Town.Zones;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Layers;

namespace Pebblemoor.MapUI.Town.Hud;

/// <summary>The town's HUD over the map: the XP bar along the top edge, the footer with the build button along the bottom, the XP
/// dialog, the gem and XP counters, the level-up popups and the black panel of a new building's scene.</summary>
/// <remarks>
/// <para>It takes the part of the screen that the map's HUD leaves: the top edge between the rope and the bars, and the bottom edge
/// left of the play button. The XP bar gives way with the map's top edge while the locked-zone popup is up.</para>
/// <para>The build button shows only in the player's own town, and opens the build shop that the map's container hands over; a scene
/// without one says so in the log.</para>
/// </remarks>
public sealed class HUDManager : Canvas
{
    private readonly IBuildShop? _buildShop;
    private readonly UIEventManager _uiEventManager;

    public HUDManager(
        HUDFooterManager footerManager,
        HUDLevelUp levelUp,
        XpDialog xpDialog,
        PreferencesManager preferences,
        UISFXManager sfx,
        UIEventManager uiEventManager,
        MainCanvasController? mapHud = null,
        LockedZonePopUp? lockedZone = null,
        IBuildShop? buildShop = null)
    {
        Name = nameof(HUDManager);
        (_buildShop, _uiEventManager) = (buildShop, uiEventManager);
        var slider = new XPSlider();
        XpBar = Add(new Button("XpBar") { Size = slider.Size, Anchor = Anchors.TopLeft, Position = new(390, -95), ShowsFeedback = false });
        XpBar.Add(slider);
        XP = XpBar.Add(new ResourceHUD(ResourceHUD.ResourceType.XP, slider.Star, slider.Star, [slider], preferences, sfx));
        var gemBar = mapHud?.Find<GemBarController>();
        Gem = Add(new ResourceHUD(ResourceHUD.ResourceType.Gem, gemBar, null, [], preferences, sfx));
        this.footerManager = Add(footerManager);
        XPDialog = Add(xpDialog);
        LevelUp = levelUp;
        buildButton = footerManager.mainFooterPanel.Find("BuildButton") as Button
            ?? throw new InvalidOperationException("The main footer has no build button.");
        uiEventManager.SetButtonListener(XpBar, xpDialog.OnClick);
        lockedZone?.UpUiCanvas.Add(XpBar);
        CinematicPanel = Add(new Canvas(SortingLayer.OverInterface, CinematicOrder)
        {
            Name = "CinematicPanel",
            Alpha = 0,
            IsActive = false,
            BlocksPointer = true,
        });
        CinematicPanel.Add(new Solid(Color.Black) { Fill = Insets.None });
    }

    /// <summary>Under whatever else flies over the HUD.</summary>
    public const int CinematicOrder = -100;

    /// <summary>The map scene's HUD; null in any other scene.</summary>
    public static HUDManager? Instance => Stage.Current.Scenes.Scene.Lookup<HUDManager>();

    public Button buildButton { get; }

    /// <summary>The build shop, which the build button, the quests and the tutorials open; null in a scene without one.</summary>
    public IBuildShop? buildManager => _buildShop;

    public HUDFooterManager footerManager { get; }

    /// <summary>The XP bar, whose tap opens the XP dialog.</summary>
    public Button XpBar { get; }

    public ResourceHUD Gem { get; }

    /// <summary>The black over the town and its HUD, under the popups, that a new building's scene fades in and out; switched off and
    /// transparent between scenes.</summary>
    public Canvas CinematicPanel { get; }

    public ResourceHUD XP { get; }

    public HUDLevelUp LevelUp { get; }

    public XpDialog XPDialog { get; }

    /// <summary>The build button has been used since the scene started; a tap on a quest bubble clears it.</summary>
    public bool onBuildButtonClicked { get; set; }

    /// <summary>The footer that the town starts with: the build button at the end of its brass bar, open and shown from the start.
    /// </summary>
    public static UiDrawer MainFooter()
    {
        var footer = new UiDrawer(MainDirection.DOWN, "MainFooter")
        {
            IsOpenAtInit = true,
            DeactiveAfterLoad = false,
            Size = new(420, 120),
            Position = new(-560, 70),
            Offset = 10,
        };
        footer.Add(new Sprite("town/hud/footer") { Fill = Insets.None });
        footer.Add(new Label(Texts.Get("town.build"), TextStyles.OnArt(48))
        {
            Size = new(200, 64),
            Anchor = Anchors.Left,
            Position = new(140, -4),
        });
        footer.Add(new PictureButton("BuildButton", "kit/round-button-green", "icons/hammer")
        {
            Size = new(156),
            Anchor = Anchors.Right,
            Position = new(-86, 22),
        });
        return footer;
    }

    protected override void Start()
    {
        buildButton.IsActive = IsOwnTown;
        onBuildButtonClicked = false;
        if (IsOwnTown)
            _uiEventManager.WireButtonListener(buildButton, OnBuildButton);
    }

    protected override void OnDestroy() => buildButton.RemoveListeners();

    // A map without the town's layers must not measure the grid, which would keep its fallback for the game; it shows no other town.
    private bool IsOwnTown =>
        Stage.Scenes.Scene.Lookup<LayerManager>() is null || WorldSpecifications.Instance.CurrentOwner == WorldOwner.Mine;

    private void OnBuildButton()
    {
        onBuildButtonClicked = true;
        if (_buildShop is null)
            Log.Error("The build button was pressed, and the town has no build shop.");
        else
            _buildShop.Open(-1, -1);
    }
}
