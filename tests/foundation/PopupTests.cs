/*
 * Exercises the shared popup behaviour on real project services over an empty scene. A test opens
 * a popup through the message manager, a factory or the Probe class, runs half a second so that
 * the entrance ends, acts on it, and where the outcome matters runs a second more so that the
 * closing ends. Callbacks write into _calls, so its content and order show what ran, when and how
 * often. xUnit creates a new instance for each test case, so neither the game nor the list carries
 * over.
 */
namespace Pebblemoor.Tests;

/// <summary>What every popup shares: closing once, the back key and the click guard.</summary>
public sealed class PopupTests : IDisposable
{
    /// <summary>
    /// A point far enough from the middle that a click there lands on the veil and not on the
    /// popup's window.
    /// </summary>
    private static readonly Vector2 OnTheVeil = new(-900, -500);

    private readonly ProjectDriver _game = new();
    private readonly List<string> _calls = [];

    private UIMessageManager Messages => _game.Get<UIMessageManager>();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("button", "escape", "veil")]
    [InlineData("escape", "veil", "escape")]
    [InlineData("veil", "escape", "button")]
    public void APopupClosesOnceHoweverOftenItIsAsked(params string[] ways)
    {
        // The answer depends on whether the popup still shows when the callback runs, so the
        // single "closed" expected below proves both the order and the count.
        Messages.ShowAdRequestError(() => _calls.Add(_game.Shows<MessagePopupController>() ? "too early" : "closed"));
        _game.Run(0.5f);
        var popup = _game.Find<MessagePopupController>()!;
        // The position is taken now because later rounds click the same spot while the popup is
        // already closing.
        var button = popup.Controller.CloseButton!.ScreenPosition;

        foreach (var way in ways)
        {
            if (way == "escape")
                _game.Press(Key.Escape);
            else
                _game.ClickAt(way == "veil" ? OnTheVeil : button);
            Assert.True(popup.Controller.IsClosing);
        }

        popup.Close();
        _game.Run(1);
        Assert.Equal(["closed"], _calls);
        Assert.True(popup.IsDestroyed);
    }

    [Fact]
    public void APopupHearsOfEachStageOnce()
    {
        var popup = _game.Scene.Add(new Probe(_game.Get<PopupController>(), _calls));
        _game.Run(0.5f);

        _game.Press(Key.Escape);
        popup.Close();
        _game.Run(1);
        // By now the popup has finished closing, so this call must not bring any stage back.
        popup.Close();

        Assert.Equal(["entered", "closing", "closed"], _calls);
    }

    [Fact]
    public void TheBackKeyDoesNothingDuringTheEntranceOrUnderTheLoadingOverlay()
    {
        var uiEvents = _game.Get<UIEventManager>();
        Messages.ShowAdRequestError();
        // No time has run since the popup was opened, so both inputs fall into its entrance. Had
        // either been accepted, IsClosing would already be true when it is checked below.
        _game.Press(Key.Escape);
        _game.ClickAt(OnTheVeil);
        _game.Run(0.5f);
        var popup = _game.Find<MessagePopupController>()!.Controller;

        uiEvents.StartLoading();
        _game.Press(Key.Escape);
        Assert.False(_game.CanClick(popup.CloseButton!));
        Assert.False(popup.IsClosing);

        uiEvents.FinishLoading();
        _game.Press(Key.Escape);
        Assert.True(popup.IsClosing);
    }

    [Fact]
    public void OneClickDeafensEveryWiredButtonForHalfASecondEvenIfItsButtonIsGone()
    {
        var canvas = _game.Scene.Add(new Canvas());
        var first = canvas.Add(new TextButton("First", "") { Position = new(300, 0) });
        var second = canvas.Add(new TextButton("Second", ""));
        // The first button destroys itself in its own listener, so the guard has to end without
        // the button that started it.
        _game.Get<UIEventManager>().SetButtonListener(first, first.Destroy);
        _game.Get<UIEventManager>().SetButtonListener(second, () => _calls.Add("second"));

        _game.Click(first);
        _game.Run(0.2f);
        // About 0.2 seconds after the first click this one is swallowed; the next comes at about
        // 0.6, past the half second.
        _game.Click(second);
        Assert.Empty(_calls);

        _game.Run(0.4f);
        _game.Click(second);
        Assert.Equal(["second"], _calls);
        // The accepted click starts the guard again, this time with the second button among the
        // deafened.
        Assert.False(second.IsInteractable);
    }

    [Theory]
    [InlineData("Confirm", "yes")]
    [InlineData("Cancel", "no")]
    [InlineData("Close", "")]
    public void AConfirmationGivesTheAnswerOfItsButton(string button, string answer)
    {
        Messages.ShowUpdate(() => _calls.Add("yes"), () => _calls.Add("no"));
        _game.Run(0.5f);
        _game.Click(button);
        _game.Run(1);
        Assert.Equal(answer, string.Concat(_calls));
        Assert.False(_game.Shows<Popup>());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AnItemIsBoughtWithExactlyItsPriceAndTheShopOpensWithLess(int shortfall)
    {
        var offer = _game.Get<ShopPackages>().HandBoosterOffer;
        var hands = _game.Owned().GetCountRx(ResourceType.HandBooster);
        var before = hands.CurrentValue;
        // With a shortfall of 0 the gems cover the price exactly and end at 0; with 1 they stay at
        // the price less one, and nothing is added or called.
        _game.Owned().Gems = offer.Price - shortfall;
        var popup = _game.Get<BuyItemPopupController.Factory>().Create(ResourceType.HandBooster, () => _calls.Add("bought"));
        _game.Run(0.5f);

        _game.Click("Buy");

        var isBought = shortfall == 0;
        Assert.Equal(
            isBought ? (0, offer.Items[0].Count, 1) : (offer.Price - 1, 0, 0),
            (_game.Owned().Gems, hands.CurrentValue - before, _calls.Count));
        // A purchase closes the popup, while a refusal leaves it open with the shop showing.
        Assert.Equal((isBought, !isBought), (popup.Controller.IsClosing, _game.Get<ShopData>().IsShopShowing));
        // SingleOrDefault gives null when no failure was reported and throws when there were two,
        // so a duplicate report fails the test as well.
        var failure = _game.Get<MemoryAnalyticsSink>().Records.SingleOrDefault(record => record["activity_name"] == "inventory_failed");
        Assert.Equal(isBought ? null : "1", failure?["item_cost"]);
    }

    [Fact]
    public void TheSoundSwitchMutesTheEffectsAndLeavesTheMusic()
    {
        var levels = _game.Get<AudioConfigs>();
        _game.Saved().SettingsData.IsSoundOn = false;
        _game.Run(2);

        string[] parameters = ["MusicVolume", "VoiceVolume", "SFXVolume", "CoreSFXVolume", "MetaSFXVolume"];
        // The three effect parameters drop to silence, while music stays at its configured maximum
        // and voice at 0.
        Assert.Equal(
            [levels.MusicMaxVolume, 0, Mixer.Silence, Mixer.Silence, Mixer.Silence],
            parameters.Select(parameter => _game.Stage.Mixer[parameter]));
    }

    [Fact]
    public void SomethingCanStandBetweenAPopupAndItsOverlayVeil()
    {
        var popup = _game.Scene.Add(new Probe(_game.Get<PopupController>(), _calls, isCameraOverlay: true));
        // One order below the popup in the same layer: the button can be clicked there only if the
        // veil lies deeper still.
        var between = _game.Scene.Add(new Canvas(SortingLayer.Popup, popup.EffectiveSorting.Order - 1)).Add(new TextButton("Between", ""));
        _game.Run(0.5f);
        Assert.True(_game.CanClick(between));

        _game.ClickAt(OnTheVeil);
        Assert.True(popup.Controller.IsClosing);
    }

    /// <summary>
    /// Records each stage as it is called, so a stage that ran twice would show up as a repeated
    /// entry.
    /// </summary>
    private sealed class Probe(PopupController controller, List<string> calls, bool isCameraOverlay = false)
        : Popup(controller, isCameraOverlay)
    {
        public override void OnEnterComplete() => calls.Add("entered");

        public override void OnClose() => calls.Add("closing");

        public override void OnCloseComplete() => calls.Add("closed");
    }
}
