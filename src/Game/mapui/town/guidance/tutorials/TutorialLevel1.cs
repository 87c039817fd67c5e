using Pebblemoor.MapUI.Hud;
using Pebblemoor.MapUI.Town.BuildShop;
using Pebblemoor.MapUI.Town.Guidance.Dialogs;
using Pebblemoor.MapUI.Town.Hud;
using Pebblemoor.Services.Analytics;
using Pebblemoor.Town.Guidance.Dialogs;
using Pebblemoor.Town.Guidance.Tutorials;
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Comments;
using Pebblemoor.Town.Inhabitants.Population;
using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Layers;

namespace Pebblemoor.MapUI.Town.Guidance.Tutorials;

/// <summary>The build shop: the player buys the tutorial decoration and puts it down, and the three friends applaud.</summary>
/// <remarks>
/// <para>The friends stand by the shore while a conversation plays; then the build button alone can be pressed, the shop shows only the
/// decoration's price, and the placement panel only its tick. Putting any building down ends it: the friends turn to the decoration
/// and clap.</para>
/// <para>While it runs, the town ignores drags and taps, the placement panel has no cross and no turn, and the XP dialog and the
/// reach-level popup stay shut (the world and the HUD ask the guidance).</para>
/// </remarks>
public sealed class TutorialLevel1(AnalyticsEventEmitter analytics, HUDManager? hud = null, MainCanvasController? mapHud = null)
    : LevelTutorial
{
    public const string ApplauseKey = "town-tutorials.shop-applause";

    public static readonly Vector2 CameraStartPos = new(-13, 48.35f);
    public static readonly Vector2 ZoriPos = new(-13.44f, 47.68f);
    public static readonly Vector2 VadudPos = new(-14.12f, 47.96f);
    public static readonly Vector2 AbduPos = new(-13.22f, 48.18f);

    /// <summary>The friends, in the order that they are asked of the population.</summary>
    public static readonly CharacterType[] Cast = [CharacterType.Zori, CharacterType.Vadud, CharacterType.Abdu];

    private const float StartWait = 1.5f;
    private const float CloseZoom = 4;
    private const float EndZoom = 7;
    private const float RandomWait = 3;
    // The bubbles stand clear of what they point at: above the footer's build button, and under the shop's cards.
    private static readonly Vector2 BuildBubbleOffset = new(0, 120);
    private static readonly Vector2 ShopBubbleOffset = new(105, -80);
    private static readonly Vector2 ShopBubbleSize = new(400, 200);

    private readonly List<ScrollView> _scrollRects = [];
    private Node[] _cast = [];
    private LiftedControl? _liftedBuildButton;
    private LiftedControl? _liftedPrice;
    private bool _shopOpened;
    private bool _bought;

    /// <summary>The decoration that it buys.</summary>
    public int itemType { get; set; } = 101;

    /// <summary>The opening conversation, the line of the build button's bubble and that of the shop's.</summary>
    public int startDialogId { get; set; } = 110;

    public int playButtonDialog { get; set; } = 115;

    public int shopDialog { get; set; } = 116;

    public TutorialPointer buildButtonPointer { get; private set; } = null!;

    public TutorialPointer tickButtonPointer { get; private set; } = null!;

    /// <summary>The blocker over the town and the HUD, and the one over the shop's window.</summary>
    public TutorialOverlay overlayPanel { get; private set; } = null!;

    public TutorialOverlay shopOverlay { get; private set; } = null!;

    /// <summary>The price of the decoration's card, once the shop has shown it.</summary>
    public Node? itemPrice { get; private set; }

    public Routine? ClapCoroutine { get; private set; }

    public Routine? TalkCoroutine { get; private set; }

    private Button? buildButon => hud?.buildButton;

    private Button? settingButton => mapHud?.SettingsButton;

    /// <summary>Starts it from its first step.</summary>
    public void StartLevel()
    {
        TutorialStarted = true;
        (_shopOpened, _bought) = (false, false);
        CameraMotion?.Move(CameraStartPos.X, CameraStartPos.Y, 0);
        overlayPanel.Show();
        _cast = PopulationManager.Instance?.GetTutorialCharacters(Cast) ?? [];
        SetCharacters(zori => AbduPos, vadud => AbduPos, abdu => (ZoriPos + VadudPos) / 2);
        TalkCoroutine = StartRoutine(InTurn(static character => character.Animation.Talk()));
        StartRoutine(Starting());
    }

    /// <summary>The build shop shows the tutorial's item, with its price panel.</summary>
    /// <remarks>A shop opened again, as after the back key, shows the item on another card of its pool: the tutorial follows it.
    /// </remarks>
    public void ThirdStep(Node price)
    {
        if (!TutorialStarted || _bought)
            return;

        var isFirst = itemPrice is null;
        if (itemPrice is { } shown && shown != price)
            LowerPrice();
        itemPrice = price;
        if (isFirst)
            CloseBubble();
        if (price.Find<Button>() is { } buy)
        {
            buy.Clicked -= BuyPressed;
            buy.Clicked += BuyPressed;
        }

        if (_shopOpened)
            PointAtPrice();
    }

    /// <summary>The build shop's scroll views, which stay still while the tutorial runs.</summary>
    public void ScrollManager(IReadOnlyList<ScrollView> scrollRects)
    {
        _scrollRects.Clear();
        _scrollRects.AddRange(scrollRects);
        if (TutorialStarted)
            _scrollRects.ForEach(static view => view.IsScrollable = false);
    }

    /// <summary>Makes the settings button non-interactive.</summary>
    public void ActivePlayPointer() => settingButton?.IsInteractable = false;

    protected override void Awake()
    {
        overlayPanel = AddOverlay("ShopTutorialOverlay");
        shopOverlay = AddShopOverlay("ShopTutorialShopOverlay");
        buildButtonPointer = AddPointer("BuildButtonPointer");
        tickButtonPointer = AddPointer("TickButtonPointer");
    }

    protected override void OnDestroy()
    {
        if (ForeGroundLayer.Instance is { } layer)
            layer.OnBuildingSitted -= Placed;
    }

    private IEnumerator<Wait> Starting()
    {
        yield return Wait.Seconds(StartWait);
        Zoom?.SetZoom(2, CloseZoom, Talk);
        CameraMotion?.Move(CameraStartPos.X, CameraStartPos.Y, 2);
        ShowOverShop(shopOverlay);
    }

    // Step 2: the friends' conversation, then the build button's bubble.
    private void Talk()
    {
        overlayPanel.Hide();
        var lines = DialogBoxDatabase.Instance?.GetDialogs(startDialogId) ?? [];
        if (lines.Count == 0 || UiDialogBoxManager.Instance is not { } box)
        {
            PointAtBuildButton();
            return;
        }

        box.SetDialogs(lines, false, PointAtBuildButton);
        box.Open(0);
    }

    // Step 3: the build button alone stands above the blocker, and its press leads into the shop.
    private void PointAtBuildButton()
    {
        ShowBubble(Line(playButtonDialog), BuildBubbleOffset, TutorialPopUp.Side.Right, ShopBubble);
        if (buildButon is not { } button)
            return;
        overlayPanel.Show();
        _liftedBuildButton = LiftedControl.Lift(button, overlayPanel);
        PointAt(buildButtonPointer, button);
        button.RemoveListeners();
        button.Clicked += BuildPressed;
        button.Clicked += OpenShop;
    }

    // Step 4a. The button's own action has opened the shop by now.
    private void BuildPressed()
    {
        analytics.Tutorial.T05_ItemShop_open();
        buildButtonPointer.Hide();
        _liftedBuildButton?.Restore();
        _liftedBuildButton = null;
        buildButon?.Clicked -= BuildPressed;
    }

    // Step 4b.
    private void OpenShop()
    {
        buildButon?.Clicked -= OpenShop;
        _shopOpened = true;
        if (itemPrice is not null)
            PointAtPrice();
    }

    private void PointAtPrice()
    {
        if (itemPrice is not { } price)
            return;

        ShowOverShop(shopOverlay);
        WhenStill(price, () =>
        {
            if (itemPrice == price && !_bought && _liftedPrice is null)
                _liftedPrice = LiftedControl.Lift(price, shopOverlay);
        });
        if (Placement.PlacementPanel.Instance is { } panel)
            PointOn(tickButtonPointer, panel.TickButton);
        if (ForeGroundLayer.Instance is { } layer)
        {
            layer.OnBuildingSitted -= Placed;
            layer.OnBuildingSitted += Placed;
        }

        overlayPanel.Hide();
    }

    private void LowerPrice()
    {
        itemPrice?.Find<Button>()?.Clicked -= BuyPressed;
        _liftedPrice?.Restore();
        _liftedPrice = null;
    }

    // Step 5, once the build button's bubble has faded.
    private void ShopBubble()
    {
        ShowBubble(
            Line(shopDialog), ShopBubbleOffset, TutorialPopUp.Side.Right, () => Bubble?.ResetSize(), size: ShopBubbleSize, overShop: true);
    }

    // Step 6: the decoration is bought and held; the building layer places it.
    private void BuyPressed()
    {
        _bought = true;
        LowerPrice();
        overlayPanel.Hide();
        analytics.Tutorial.T05_ItemShop_ReriBeachRoom_buy();
        CloseBubble();
    }

    // Step 7: whatever was set down ends it.
    private void Placed(Building building)
    {
        shopOverlay.Hide();
        _scrollRects.ForEach(static view => view.IsScrollable = true);
        tickButtonPointer.Hide();
        if (ForeGroundLayer.Instance is { } layer)
            layer.OnBuildingSitted -= Placed;
        analytics.Tutorial.T05_Placement_001ReriBeachRoom_ConfirmButton();
        RecordDone(TownTutorial.Shop);
        Zoom?.SetZoom(1, EndZoom, Applaud);
        ActivePlayPointer();
        var decoration = ForeGroundLayer.Instance?.GetBuilding(itemType) ?? building;
        var centre = IsoWorldManager.Instance?.IsoToCartOfCenterPoint(decoration.Position, decoration.Size) ?? CameraStartPos;
        SetCharacters(_ => centre, _ => centre, _ => centre);
        if (CastMember(CharacterType.Zori) is { } zori)
            zori.Animation.ClapInBuilding();
        TutorialStarted = false;
        Bubble?.ResetSize();
        Conductor?.Level4.WAIT_TIME = 3;
        HandBack();
    }

    // Step 8.
    private void Applaud()
    {
        ClapCoroutine = StartRoutine(InTurn(static character => character.Animation.ClapInBuilding()));
        CastMember(CharacterType.Abdu)?.Node.Get<CommentClient>()?.ShowTutrialComment(Texts.Get(ApplauseKey));
    }

    private void SetCharacters(Func<Character, Vector2> zori, Func<Character, Vector2> vadud, Func<Character, Vector2> abdu)
    {
        foreach (var character in _cast.Select(static node => node.Find<Character>()).OfType<Character>())
        {
            switch (character.characterType)
            {
                case CharacterType.Zori:
                    Place(character, ZoriPos, zori(character));
                    break;
                case CharacterType.Vadud:
                    Place(character, VadudPos, vadud(character));
                    break;
                case CharacterType.Abdu:
                    Place(character, AbduPos, abdu(character));
                    break;
                default:
                    Log.Error("Error At Set Characters Of Tutorial Level 1");
                    break;
            }
        }
    }

    private Character? CastMember(CharacterType type) =>
        _cast.Select(static node => node.Find<Character>()).FirstOrDefault(character => character?.characterType == type);

    // Zori, Abdu and Vadud in turn, each after a random wait of up to three seconds.
    private IEnumerator<Wait> InTurn(Action<Character> play)
    {
        foreach (var type in (CharacterType[])[CharacterType.Zori, CharacterType.Abdu, CharacterType.Vadud])
        {
            yield return Wait.Seconds(Dice.Cosmetic.Between(0, RandomWait));
            if (CastMember(type) is { } character)
                play(character);
        }
    }
}
