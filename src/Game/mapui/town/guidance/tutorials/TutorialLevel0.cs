using Pebblemoor.MapUI.Hud;
using Pebblemoor.MapUI.Town.BuildShop;
using Pebblemoor.MapUI.Town.Drawers;
using Pebblemoor.MapUI.Town.Guidance.Dialogs;
using Pebblemoor.MapUI.Town.Hud;
using Pebblemoor.MapUI.Town.UnitMenu;
using Pebblemoor.Services.Analytics;
using Pebblemoor.Town.Guidance.Dialogs;
using Pebblemoor.Town.Guidance.Tutorials;
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Population;
using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Cameras;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Layers;
using Pebblemoor.Town.World.Repairs;

namespace Pebblemoor.MapUI.Town.Guidance.Tutorials;

/// <summary>The first visit: the boat lands, the three friends welcome the player, the resort's first part is bought and the first
/// level begins.</summary>
/// <remarks>
/// <para>Each step starts the next from a callback: a camera move that arrives, a conversation that ends, a bubble that closes, or a
/// tap on what the pointers show. Only the done-flag and the one-time analytics steps are saved, so a visit cut short starts again from
/// the boat, or from the coins once the resort's first part is bought.</para>
/// <para>It draws its own overlay (under the bubble and the dialog box), the pointers at the unit menu, the coins and play, and the
/// boat; the HUD parts it hides and shows are the town's and the map's own.</para>
/// </remarks>
public sealed class TutorialLevel0(AnalyticsEventEmitter analytics) : Component
{
    /// <summary>World units a second of the camera's move from the shore to the building.</summary>
    public const float CameraSpeed = 50;

    /// <summary>The zoom at which the boat comes in, and of which the later zooms are fractions.</summary>
    public const float StartZoom = 10;

    /// <summary>The zoom from the first bubble on, at which the building is shown.</summary>
    public const float BuildingZoom = StartZoom * 12 / 16;

    /// <summary>The overlay's order on "UI": over the HUD, under the dialog box and the bubble.</summary>
    public const int OverlayOrder = 9;

    /// <summary>The pointers' order: over the unit menu and the bubble, taking no taps.</summary>
    public const int PointerOrder = 31;

    public const string BoatRig = "town/boat";
    public const string BoatComing = "coming";
    public const string BoatIdle = "idle";
    public const string PlacingError = "Tutorial Placing Character have Error!";

    /// <summary>It lies off the pier, in front of it and of the shore, under the birds.</summary>
    private static readonly Sorting BoatSorting = new(SortingLayer.World, 1 << 21);

    // The variation hints stand clear of the unit menu's row of part tabs, which the bubble's foot would otherwise hide.
    private static readonly Vector2 OverUnitMenu = new(320, 300);

    // The coins and play bubbles stand clear of the build and play buttons at the screen's foot, so that both are seen and the lifted
    // play button is free to press.
    private static readonly Vector2 OverHudButtons = new(80, 120);

    private static readonly CharacterType[] Cast = [CharacterType.Vadud, CharacterType.Zori, CharacterType.Abdu];

    /// <summary>What the log says before the name of a step reached, or of a style tried in the unit menu.</summary>
    public const string StepLogged = "The first visit's lesson: ";

    private readonly TutorialPointer[] _unitMenuPointers = new TutorialPointer[6];
    private readonly List<Node> _canvasGo = [];

    // The coins step has begun in this visit: a late close of a hint bubble may not begin it again.
    private bool _coinsReached;
    private Node[] _characters = [];
    private LiftedControl? _liftedPlay;
    private LiftedControl? _liftedCinematic;

    public int welcomeDialogId { get; set; } = 140;

    public int welcomeDialogSecondId { get; set; } = 157;

    public int unitDialogId { get; set; } = 102;

    public int coinsDialgId { get; set; } = 106;

    public int unitMenuPopUpId1 { get; set; } = 105;

    public int playButtonDialog { get; set; } = 107;

    public int MiddleButtonDialogId { get; set; } = 103;

    public int RightButtonDialogId { get; set; } = 104;

    public int firstPopUpId { get; set; } = 101;

    /// <summary>The large building that it leads to.</summary>
    public int unitType { get; set; } = UnitItem.RESORT_TYPE;

    /// <summary>The pointers: 0 at the building, 1 to 3 at the unit menu's style buttons, 5 at its open button; 4 is not used.</summary>
    public IReadOnlyList<TutorialPointer> unitMenuPointers => _unitMenuPointers;

    public TutorialPointer CoinsPointer { get; private set; } = null!;

    public TutorialPointer PlayPointer { get; private set; } = null!;

    /// <summary>The blocker over the town and its HUD.</summary>
    public TutorialOverlay overlayPanel { get; private set; } = null!;

    /// <summary>The boat that brings the player, made at the first step.</summary>
    public Rig? boat { get; private set; }

    /// <summary>Seconds of the camera's first move and zoom, from the sea to the shore.</summary>
    public float time { get; set; } = 6;

    public Vector2 cameraFinalpos { get; } = new(-15.85f, 45.41f);

    public Vector2 cameraSecondPos { get; } = new(-13.73f, 47.5f);

    public Vector2 cameraThirdPos { get; } = new(-11, 44);

    public Vector2 VadudSpawnPosition { get; } = new(-14, 46.9f);

    public Vector2 ZoriSpawnPosition { get; } = new(-15.3f, 47.5f);

    public Vector2 AbduPosition { get; } = new(-13.67f, 47.89f);

    public Point2INT AbduStartTile { get; } = new(31, 38);

    public Point2INT ZoriUnitPosition { get; } = new(33, 36);

    /// <summary>The boat's pier, a cell of the first area's shore.</summary>
    public Point2INT BoatPier { get; } = new(27, 40);

    /// <summary>Where the boat lies from the pier's cell, in world units: off its end, on the sea's side.</summary>
    public Vector2 BoatMooring { get; } = new(-3.4f, -2.2f);

    public bool TutorialStarted { get; private set; }

    /// <summary>The tutorial's building was tapped in this visit.</summary>
    public bool buildingClick { get; private set; }

    /// <summary>The purchase was confirmed in this visit.</summary>
    public bool FlowResumed { get; private set; }

    /// <summary>The step last reached, for the developer's console and the tests; each step is logged as it is reached, so that a
    /// player's report, or a test that sees only the log, can tell how far the lesson went.</summary>
    public string Step
    {
        get;
        private set
        {
            field = value;
            Log.Info($"{StepLogged}{value}");
        }
    } = "";

    private static HUDManager? Hud => HUDManager.Instance;

    private static MainCanvasController? MapHud => Stage.Current.Scenes.Scene.Lookup<MainCanvasController>();

    private static HUDUnitMenu? UnitMenu => HUDUnitMenu.Instance;

    private static TutorialPopUp? Bubble => TutorialPopUp.Instance;

    private static CameraMotionHandler? Motion => CameraMotionHandler.Instance;

    private static ZoomHandler? Zoom => ZoomHandler.Instance;

    private static InputHandler? TownInput => Stage.Current.Scenes.Scene.Lookup<InputHandler>();

    private AnalyticsDatabase? OneTime => AnalyticsDatabase.Instance;

    private Unit? Building => ForeGroundLayer.Instance?.GetBuilding(unitType) as Unit;

    private IEnumerable<Button> ShopTabs =>
        HUDBuildManager.Instance?.tabs.Tabs.SelectMany(tab => tab.HeaderPanel.FindAll<Button>()) ?? [];

    /// <summary>Starts it from its first step, or from the coins when the building's first part is bought already.</summary>
    public void StartLevel()
    {
        overlayPanel.Show();
        TutorialStarted = true;
        Hud?.IsActive = false;
        MapHud?.RaycastsPointer = false;
        HideButtons();
        if (Building is { UnitItem.UnitItemProperties: [{ isUnlocked: true }, ..] } bought)
        {
            // A game killed after the purchase kept the camera's place from before the boat came in, out at sea, which every later
            // visit would open on: the coins are shown over the bought building, as when it was bought.
            Zoom?.SetZoom(0, BuildingZoom);
            Motion?.Move(BuildingCell(bought), 0);
            CoinsStep();
            return;
        }

        Step = "boat";
        Zoom?.SetZoom(0, StartZoom);
        if (CameraMoveHandler.Instance is { MoveArea: not null } mover && mover.GetMinPositionWithZoom(StartZoom) is var corner)
            Motion?.Move(corner.X, corner.Y, 0);
        TownInput?.IsEnabled = false;
        boat = MakeBoat();
        boat.Play(BoatComing);
        StartRoutine(BoatRoutine());
    }

    /// <summary>The building input's report that the tutorial's building was tapped; counted once a visit.</summary>
    public void BuildingClicked()
    {
        if (!TutorialStarted || buildingClick)
            return;
        buildingClick = true;
        Step = "unit menu";
        SendOnce(a => a.IsResortSelected, a => a.AddSelectResort(), analytics.Tutorial.T02_UnitItem01_Resort_Select_Area);
        Bubble?.Close();
        if (Hud is { } hud)
        {
            foreach (var child in hud.Children.Where(child => child.Get<UiDrawer>() is null && child is not UiDrawer).ToList())
            {
                if (child == hud.CinematicPanel || !child.IsActive)
                    continue;
                child.IsActive = false;
                _canvasGo.Add(child);
            }

            hud.buildButton.IsActive = false;
            hud.IsActive = true;
        }

        MapHud?.PlayButton.IsActive = false;
        ShowCoinsAlone();
        Building?.TutorialArrow?.IsActive = false;
        _unitMenuPointers[0].Hide();
        PointAfterLayout(_unitMenuPointers[2], () => UnitMenu?.buttons[1].button);
        if (UnitMenu?.CancelButton is { } close)
        {
            close.IsInteractable = false;
            close.IsActive = false;
        }
    }

    /// <summary>The first style was tried: the middle one is next.</summary>
    public void LeftButtonPressed()
    {
        if (!TutorialStarted)
            return;
        Log.Info($"{StepLogged}the first style");
        _unitMenuPointers[1].Hide();
        PointAt(_unitMenuPointers[2], UnitMenu?.buttons[1].button);
        ChangeLine(MiddleButtonDialogId);
    }

    public void MidlleButtonPressed()
    {
        if (!TutorialStarted)
            return;
        Log.Info($"{StepLogged}the middle style");
        _unitMenuPointers[2].Hide();
        PointAt(_unitMenuPointers[3], UnitMenu?.buttons[2].button);
        ChangeLine(RightButtonDialogId);
        SendOnce(a => a.Variation2Selected, a => a.AddVariation2Resort(), analytics.Tutorial.T02_UnitItem01_Resort_Select_Variation2);
    }

    /// <summary>The third style was tried: the open button buys the part.</summary>
    public void ThirdButtonPressed()
    {
        if (!TutorialStarted)
            return;
        Log.Info($"{StepLogged}the third style");
        _unitMenuPointers[3].Hide();
        if (UnitMenu?.openButton is { } open)
        {
            open.IsActive = true;
            open.Clicked += PurchaseConfirmed;
            PointAt(_unitMenuPointers[5], open);
        }

        Bubble?.Close();
        SendOnce(a => a.Variation3Selected, a => a.AddVariation3Resort(), analytics.Tutorial.T02_UnitItem01_Resort_Select_Variation3);
    }

    /// <summary>The purchase button of the scene's wiring.</summary>
    public void BuyButtonClicked()
    {
        Bubble?.Close();
        SendOnce(a => a.BuyButtonClickedResort, a => a.AddBuyResort(), analytics.Tutorial.T02_UnitItem01_Resort_BuyButton);
    }

    /// <summary>Play was pressed in the pre-level popup: the tutorial is done.</summary>
    public void Finish()
    {
        foreach (var tab in ShopTabs)
            tab.IsInteractable = true;
        TutorialStarted = false;
        Step = "done";
        UnitMenu?.CancelButton.IsActive = true;
        DatabaseTutorial.Instance?.AddDone(TownTutorial.FirstRun);
    }

    protected override void Awake()
    {
        overlayPanel = Node.Add(new TutorialOverlay("FirstRunOverlay", OverlayOrder));
        var pointers = Node.Add(new Canvas(SortingLayer.Interface, PointerOrder) { Name = "FirstRunPointers", RaycastsPointer = false });
        for (var i = 0; i < _unitMenuPointers.Length; i++)
            _unitMenuPointers[i] = pointers.Add(new TutorialPointer($"UnitMenuPointer{i}"));
        CoinsPointer = pointers.Add(new TutorialPointer("CoinsPointer"));
        PlayPointer = pointers.Add(new TutorialPointer("PlayPointer"));
    }

    protected override void OnDestroy() => _liftedCinematic?.Restore();

    // The bubble shows the line's speaker with it.
    private static void Say(TutorialPopUp bubble, int line, Vector2 offset, TutorialPopUp.Side side, Action? onClose = null,
        Action? onclick = null, bool showTouch = false)
    {
        var (text, speaker) = TutorialPopUp.Line(line);
        bubble.Setup(text, offset, side, onClose, onclick, showTouch: showTouch, speaker: speaker);
        bubble.Open();
    }

    private static void ChangeLine(int line)
    {
        var (text, speaker) = TutorialPopUp.Line(line);
        Bubble?.ChangeText(text, speaker);
    }

    private static void Play(int conversation, Action then)
    {
        if (UiDialogBoxManager.Instance is not { } box)
        {
            then();
            return;
        }

        box.SetDialogs(DialogBoxDatabase.Instance?.GetDialogs(conversation) ?? [], false, then);
        box.Open(0);
    }

    private static void HideButtons()
    {
        UnitMenu?.CancelButton.IsActive = false;
        UnitMenu?.TickButton.IsActive = false;
        Hud?.buildButton.IsActive = false;
        MapHud?.PlayButton.IsActive = false;
    }

    private static void PointAt(TutorialPointer pointer, Node? at)
    {
        if (at is null)
            return;
        pointer.PointAt(at.ScreenBounds.Center);
    }

    private static Character? Of(Node node) => node.Find<Character>();

    private Rig MakeBoat()
    {
        boat?.Destroy();
        var iso = IsoWorldManager.Instance ?? throw new InvalidOperationException("The town has no grid for the boat to come to.");
        var made = Stage.Scenes.Scene.Add(new Rig(BoatRig) { Name = "Boat", Scale = new Vector2(BuildingArt.RigScale) });
        made.WorldPosition = iso.IsoToCart(BoatPier) + BoatMooring;
        made.Sorting = BoatSorting;
        return made;
    }

    // The menu slides in over a few frames, so the pointer waits for its buttons to stand where they will stay.
    private void PointAfterLayout(TutorialPointer pointer, Func<Node?> at) => After(0.6f, () =>
    {
        if (TutorialStarted && !FlowResumed)
            PointAt(pointer, at());
    });

    private void SendOnce(Func<AnalyticsDatabase, bool> done, Action<AnalyticsDatabase> record, Action send)
    {
        if (OneTime is not { } store)
        {
            Log.Error("The town has no analytics store, so a first-run step goes unreported.");
            return;
        }

        // Sent, then recorded: a step whose report fails is reported again at the next run.
        if (done(store))
            return;
        send();
        record(store);
    }

    private IEnumerator<Wait> BoatRoutine()
    {
        yield return Wait.Seconds(5);
        Zoom?.SetZoom(time, StartZoom * 10 / 16);
        Motion?.Move(cameraFinalpos.X, cameraFinalpos.Y, time, () => StartRoutine(CharactersRoutine()));
        overlayPanel.Show();
    }

    private IEnumerator<Wait> CharactersRoutine()
    {
        Step = "shore";
        yield return Wait.Seconds(0.4f);
        var black = Hud?.CinematicPanel;
        if (black is not null)
        {
            // The town's HUD is hidden while the black covers the town, so the black stands out of it for as long as it shows.
            _liftedCinematic = LiftedControl.Lift(black, Stage.Scenes.Scene);
            black.IsActive = true;
            black.FadeTo(1, 0.5f);
        }

        yield return Wait.Seconds(0.5f);
        _characters = PopulationManager.Instance?.GetTutorialCharacters(Cast) ?? [];
        var (vadud, zori) = (Find(CharacterType.Vadud), Find(CharacterType.Zori));
        foreach (var node in _characters)
        {
            switch (Of(node)?.characterType)
            {
                case CharacterType.Zori:
                    zori!.SetPosition(ZoriSpawnPosition);
                    zori.LookAt(VadudSpawnPosition);
                    break;
                case CharacterType.Vadud:
                    vadud!.SetPosition(VadudSpawnPosition);
                    vadud.LookAt(ZoriSpawnPosition);
                    break;
                case CharacterType.Abdu:
                    break;
                default:
                    Log.Error(PlacingError);
                    break;
            }
        }

        yield return Wait.Seconds(0.25f);
        black?.FadeTo(0, 0.5f);
        yield return Wait.Seconds(0.5f);
        if (black is not null)
        {
            black.IsActive = false;
            _liftedCinematic?.Restore();
            _liftedCinematic = null;
        }

        boat?.Play(BoatIdle, loop: true);
        TownInput?.IsEnabled = true;
        Step = "welcome";
        Play(welcomeDialogId, AbduWalks);
        Find(CharacterType.Abdu)?.Animation.Walk();
        foreach (var node in _characters)
        {
            if (Of(node) is not { } character || character.characterType == CharacterType.Abdu)
                continue;
            character.Animation.Talk();
            yield return Wait.Seconds(Dice.Cosmetic.NextSingle() * 3);
        }
    }

    private Character? Find(CharacterType type) =>
        _characters.Select(Of).FirstOrDefault(character => character?.characterType == type);

    private void AbduWalks()
    {
        Step = "walk";
        if (Find(CharacterType.Abdu) is { } abdu)
        {
            abdu.Animation.Talk();
            abdu.Setup(AbduStartTile, firstTime: true);
            abdu.Goto(AbduPosition, null);
        }

        Zoom?.SetZoom(13, 4);
        Motion?.Move(cameraSecondPos.X, cameraSecondPos.Y, 13, SecondWelcome);
    }

    private void SecondWelcome()
    {
        Find(CharacterType.Zori)?.Set3DRotation(90);
        Find(CharacterType.Vadud)?.Set3DRotation(2);
        Find(CharacterType.Abdu)?.Animation.Talk();
        Play(welcomeDialogSecondId, ToFirstBubble);
    }

    private void ToFirstBubble()
    {
        overlayPanel.Show();
        Motion?.Move(cameraThirdPos.X, cameraThirdPos.Y, 1.5f, FirstBubble);
        Zoom?.SetZoom(1.5f, BuildingZoom);
    }

    // The cell that the camera looks at the building from.
    private static Point2INT BuildingCell(Unit unit) => unit.Position + new Point2INT(unit.Size.x / 2, unit.Size.y - 3);

    private void FirstBubble()
    {
        Step = "first bubble";
        if (Bubble is not { } bubble)
            return;
        Say(bubble, firstPopUpId, Vector2.Zero, TutorialPopUp.Side.Right, ToBuilding, bubble.Close, showTouch: true);
    }

    private void ToBuilding()
    {
        foreach (var tab in ShopTabs)
            tab.IsInteractable = false;
        SendOnce(a => a.IsWelcomeDone, a => a.AddWelcome(), analytics.Tutorial.T01_Welcome);
        if (Building is not { } unit || Motion is not { } motion)
            return;
        Step = "to building";
        var iso = IsoWorldManager.Instance!;
        var distance = Vector2.Distance(Stage.Camera.Position, iso.IsoToCart(unit.CenterIsoPosition));
        motion.Move(BuildingCell(unit), distance / CameraSpeed, () =>
        {
            unit.TutorialArrow?.IsActive = true;
            AtBuilding(unit);
        });
    }

    private void AtBuilding(Unit unit)
    {
        Step = "building";
        overlayPanel.Hide();
        if (Find(CharacterType.Zori) is { } zori)
        {
            zori.LookAt(zori.Node.WorldPosition - new Vector2(0, 10));
            zori.SetPosition(ZoriUnitPosition);
            zori.Animation.HandShake(null);
        }

        var iso = IsoWorldManager.Instance!;
        _unitMenuPointers[0].PointAt(Stage.Camera.WorldToScreen(iso.IsoToCart(unit.CenterIsoPosition)));
        if (Bubble is not { } bubble)
            return;
        Say(bubble, unitDialogId, new Vector2(80, -80), TutorialPopUp.Side.Left, MiddleHint);
    }

    private void MiddleHint()
    {
        // A player quick on the styles and the open button has bought the part before the building's bubble had faded out: no hint
        // is left to close, so the coins come next. The third style's close of that fading bubble calls here a second time.
        if (FlowResumed)
        {
            ConfirmHint();
            return;
        }

        if (Bubble is not { } bubble)
            return;
        bubble.Resize(new Vector2(400, 200));
        Say(bubble, MiddleButtonDialogId, OverUnitMenu, TutorialPopUp.Side.Right, ConfirmHint);
    }

    private void ConfirmHint()
    {
        // A player quick on the open button has bought the part while the middle hint faded out: the coins come next, in a bubble of
        // their own size.
        if (FlowResumed)
        {
            if (!_coinsReached)
            {
                Bubble?.ResetSize();
                CoinsStep();
            }

            return;
        }

        if (Bubble is not { } bubble)
            return;
        Step = "confirm";
        bubble.Resize(new Vector2(400, 200));
        Say(bubble, unitMenuPopUpId1, OverUnitMenu, TutorialPopUp.Side.Right, () =>
        {
            bubble.ResetSize();
            CoinsStep();
        });
    }

    private void PurchaseConfirmed()
    {
        if (!TutorialStarted || FlowResumed)
            return;
        FlowResumed = true;
        _unitMenuPointers[5].Hide();
        SendOnce(a => a.ResortTickClicked, a => a.AddResortTickClicked(), analytics.Tutorial.T02_UnitItem01_Resort_ConfirmButton_New);

        // Only the confirm bubble leads on to the coins; the middle hint, still fading out, would show the confirm bubble again.
        if (Bubble is { IsOpen: true } bubble)
            bubble.Close();
        Find(CharacterType.Zori)?.Animation.Clap(null);
        overlayPanel.Show();
    }

    // The welcome's conversations left both HUDs hidden; of the map's, only the coin counter comes back here, and the rest with the
    // town's hidden parts at the coins.
    private void ShowCoinsAlone()
    {
        UiDialogBoxManager.ShowHud(true);
        if (MapHud is not { } map)
            return;
        var others = map.CoinBar.Parent?.Children.Where(sibling => sibling != map.CoinBar) ?? [];
        foreach (var part in others.Concat([map.LeftSide, map.RightSide]).Where(part => part.IsActive).ToList())
        {
            part.IsActive = false;
            _canvasGo.Add(part);
        }

        map.CoinBar.IsActive = true;
    }

    private void CoinsStep()
    {
        _coinsReached = true;
        UiDialogBoxManager.ShowHud(true);
        Step = "coins";
        foreach (var part in _canvasGo)
            part.IsActive = true;
        Hud?.IsActive = true;
        if (MapHud?.CoinBar is { } coins)
        {
            coins.IsActive = true;
            PointAt(CoinsPointer, coins);
        }

        if (Bubble is not { } bubble)
            return;
        Say(bubble, coinsDialgId, OverHudButtons, TutorialPopUp.Side.Left, PlayStep, bubble.Close);
    }

    private void PlayStep()
    {
        Step = "play";
        overlayPanel.Show();
        Hud?.buildButton.IsActive = true;
        SendOnce(a => a.CoinClicked, a => a.AddCoinClicked(), analytics.Tutorial.T03_Select_Coin);
        CoinsPointer.Hide();
        if (MapHud?.PlayButton is { } play)
        {
            play.IsActive = true;
            _liftedPlay ??= LiftedControl.Lift(play, overlayPanel);
            PointAt(PlayPointer, play);
        }

        overlayPanel.Button.RemoveListeners();
        if (Bubble is not { } bubble)
            return;
        Say(bubble, playButtonDialog, OverHudButtons, TutorialPopUp.Side.Left);
    }
}
