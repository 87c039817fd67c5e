/*
 * Lays out the out-of-moves screen: missing goals, a card with the offer, two buttons and a gem
 * counter. The constructor reads the offer once and uses it for the price on the buy button and,
 * through SetupExtraMoveOffer, for the badges and text. The view handles no clicks itself; it
 * exposes its panel and buttons, and LosePopupController attaches the listeners.
 */
using Pebblemoor.Board.Design;
using Pebblemoor.Board.Outcome;
using Pebblemoor.Foundation.Audio;
using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Foundation.Widgets;
using Pebblemoor.Pieces.Hud;

namespace Pebblemoor.Pieces.Popups;

/// <summary>What the lose popup shows: the goals still missing, the next offer of moves, and the player's gems.</summary>
public sealed class LosePopupView : Node
{
    private readonly UISFXManager _uiSfxManager;
    private readonly UIHelper _uiHelper;
    /// <summary>
    /// The badges and the offer text are fields because the constructor places them in the card
    /// while still empty, and SetupExtraMoveOffer fills them afterwards.
    /// </summary>
    private readonly Row _badges = new(spacing: 26) { Position = new(0, 38) };
    private readonly Label _offerText = new("", TextStyles.Line(42)) { Size = new(720, 60), Position = new(0, -72) };

    public LosePopupView(
        LevelModel level,
        LoseData loseData,
        RemainedTargetItemController.Factory goalFactory,
        PreferencesManager preferencesManager,
        UISFXManager uiSfxManager,
        UIHelper uiHelper)
    {
        _uiSfxManager = uiSfxManager;
        _uiHelper = uiHelper;
        Size = Screen.Size;
        var offer = loseData.GetExtraMoveOffer();
        var goals = goalFactory.CreateRow(showsTotal: false);
        goals.Position = new(0, 205);
        BuyButton = new TextButton("Buy", Texts.Get("play.buy-moves", offer.Price), icon: "icons/gem") { Size = new(480, 124) };
        GiveUpButton = new TextButton("GiveUp", Texts.Get("play.give-up"), ButtonColor.Red) { Size = new(290, 112) };
        Panel = Add(new Panel(Texts.Get("play.out-of-moves"), new(980, 820), Theme.Of(level.LevelDifficulty))
        {
            Position = new(0, -70),
            Children =
            {
                goals,
                new Sprite("kit/card-gold") { Size = new(820, 280), Position = new(0, -55), Children = { _badges, _offerText } },
                new Row(spacing: 30) { Position = new(0, -278), Children = { BuyButton, GiveUpButton } },
                Mascot.BesidePanel("sad"),
            },
        });
        var gems = Add(new Pill("icons/gem") { Dock = Anchors.TopRight, Position = new(-80, -50) });
        // Bound to the reactive gem count, not to a fixed number, so a change while the popup is
        // open can show here.
        gems.Follow(preferencesManager.ResourcesData.GemsRx);
        SetupExtraMoveOffer(offer);
    }

    public Panel Panel { get; }

    public Button BuyButton { get; }

    public Button GiveUpButton { get; }

    /// <summary>
    /// The three line blaster kinds share one name, and a kind without a name gives an empty text
    /// instead of an exception.
    /// </summary>
    public static string GetItemName(ExplosiveItemType type) => type switch
    {
        ExplosiveItemType.Rainbow => Texts.Get("play.rainbow"),
        ExplosiveItemType.Bomb => Texts.Get("play.bomb"),
        ExplosiveItemType.VerticalLineBlaster or ExplosiveItemType.HorizontalLineBlaster or ExplosiveItemType.LineBlaster =>
            Texts.Get("play.line-blaster"),
        ExplosiveItemType.Rocket => Texts.Get("play.rocket"),
        _ => "",
    };

    protected override void Awake() => _uiSfxManager.PlayLoseSFX();

    private void SetupExtraMoveOffer(ExtraMoveOffer offer)
    {
        _offerText.Text = Texts.Get("play.extra-moves", offer.Moves);
        _badges.Add(new ItemBadgeController("screens/moves", offer.Moves));
        // Repeats of a kind share one badge: Bomb, Bomb, Rocket gives a plus and a badge of 2,
        // then a plus and a badge of 1. With no items, only the moves are shown. Grouping goes by
        // the exact kind, so vertical and horizontal line blasters get separate badges although
        // their names are the same.
        foreach (var (kind, count) in offer.ExplosiveItemTypes.CountBy(kind => kind))
        {
            _badges.Add(new Sprite("icons/plus") { Size = new(56) });
            _badges.Add(new ItemBadgeController(_uiHelper.GetExplosiveItemSprite(kind), count) { Scale = new(0.8f) });
            _offerText.Text += Texts.Get("play.extra-item", count, GetItemName(kind));
        }
    }
}
