using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.UI;
using Pebblemoor.MapUI.Screens;
using Pebblemoor.Town.World.Buildings;

namespace Pebblemoor.MapUI.Town.BuildShop;

/// <summary>What a purchase that the coins do not cover opens: how many coins it lacks, and a button to earn them in a level.</summary>
/// <remarks>The unit parts open it through <see cref="ILowGoldPopUp"/>, with a play callback of their own, and the build shop
/// without one.</remarks>
public sealed class LowGoldPopUp : ShopNoticePopUp, ILowGoldPopUp
{
    private readonly PreferencesManager _preferences;

    public LowGoldPopUp(PreferencesManager preferences, UIEventManager uiEventManager, Lazy<MetaSceneStateManager>? screens = null)
        : base(nameof(LowGoldPopUp), Texts.Get("buildshop.low-gold-title"), "town/build-shop/coins-short", uiEventManager, screens)
    {
        _preferences = preferences;
        Card.Add(new Label(Texts.Get("buildshop.low-gold-text"), TextStyles.Body(40))
        {
            Size = new(440, 200),
            Anchor = Anchors.Left,
            Position = new(300, 70),
        });
        var pill = Card.Add(new Pill("icons/coin", "", 300) { Anchor = Anchors.Left, Position = new(300, -80) });
        goldValue = pill.Label;
    }

    /// <summary>The map scene's popup; null in any other scene.</summary>
    public static LowGoldPopUp? Instance => Stage.Current.Scenes.Scene.Lookup<LowGoldPopUp>();

    /// <summary>The coins that the purchase lacks.</summary>
    public Label goldValue { get; }

    public Action? OnPlayClicked { get; private set; }

    public void Setup(int needGold, Action? onPlayClicked)
    {
        button.IsActive = true;
        goldValue.Text = Texts.Number(needGold - _preferences.ResourcesData.Coins);
        OnPopupOpened = OnPopUpClosed = null;
        OnPlayClicked = onPlayClicked;
    }

    public override void Play()
    {
        OnPlayClicked?.Invoke();
        base.Play();
    }
}
