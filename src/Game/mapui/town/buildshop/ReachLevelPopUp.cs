using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.UI;
using Pebblemoor.MapUI.Screens;
using Pebblemoor.MapUI.Town.Hud;

namespace Pebblemoor.MapUI.Town.BuildShop;

/// <summary>What a purchase not yet unlocked opens: how many match-3 levels are still to win, and a button to play the next.</summary>
/// <remarks>The build shop's locked cards open it, and the unit menu's locked parts through <see cref="IReachLevelPopUp"/>. It stays
/// shut while the build-shop or the quest tutorial leads the player.</remarks>
public sealed class ReachLevelPopUp : ShopNoticePopUp, IReachLevelPopUp
{
    public ReachLevelPopUp(UIEventManager uiEventManager, Lazy<MetaSceneStateManager>? screens = null)
        : base(nameof(ReachLevelPopUp), Texts.Get("buildshop.reach-level-title"), "town/build-shop/levels-ahead", uiEventManager, screens)
    {
        var plate = Card.Add(new Sprite("kit/star-plate") { Size = new(200), Anchor = Anchors.Left, Position = new(400, 40) });
        remainedLevel = plate.Add(new Label("", TextStyles.Outlined(84, Palette.Lapis)) { Size = new(130, 90), Position = new(0, 12) });
        Card.Add(new Label(Texts.Get("buildshop.reach-level-text"), TextStyles.Body(40))
        {
            Size = new(440, 110),
            Anchor = Anchors.Left,
            Position = new(300, -110),
        });
    }

    /// <summary>The map scene's popup; null in any other scene.</summary>
    public static ReachLevelPopUp? Instance => Stage.Current.Scenes.Scene.Lookup<ReachLevelPopUp>();

    /// <summary>The match-3 levels still to win.</summary>
    public Label remainedLevel { get; }

    public void Setup(int remainedLevels)
    {
        button.IsActive = true;
        var text = Texts.Number(remainedLevels);
        if (remainedLevel.Text != text)
            remainedLevel.Text = text;
        OnPopupOpened = OnPopUpClosed = null;
    }

    public override void Open()
    {
        var guidance = IShopGuidance.Current;
        if (guidance.ShopTutorialStarted || guidance.QuestTutorialStarted)
            return;

        base.Open();
    }
}
