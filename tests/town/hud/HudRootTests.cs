/*
 * Drives the town HUD that StateManager and the bindings of TownHudInstaller build, and checks it
 * by its public state. xUnit makes a new instance for each test, so every test starts from its own
 * TownDriver, already one step on. The tests act through static instances such as
 * HUDManager.Instance, let game time pass with Run or Step, and then compare. Many run lengths end
 * shortly before or after a movement does, so a changed duration fails here.
 */
namespace Pebblemoor.Tests;

/// <summary>The town HUD's root: the footer's place given to a panel and back, the quest bubbles hidden by a dialog, the XP bar's
/// preview, which glides up within a level, the build button and the round XP badge.</summary>
public sealed class HudRootTests : IDisposable
{
    private readonly BubbleRecorder _bubbles;
    private readonly TownDriver _game;

    public HudRootTests()
    {
        _game = new TownDriver(scene =>
        {
            scene.Single<StateManager>();
            TownHudInstaller.InstallBindings(scene);
        });
        // Attached before the first step, and not bound or handed to anything: the dialog test
        // depends on the HUD reaching this component through the scene.
        _bubbles = _game.Scene.Add(new Node("Quests")).Attach(new BubbleRecorder());
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Read anew at each use, and valid only once the constructor has built the scene.
    /// </summary>
    private static HUDManager Hud => HUDManager.Instance!;

    [Fact]
    public void TheMainFooterIsUpFromTheStartAndAPanelTakesItsPlaceUntilItIsRestoredEitherWay()
    {
        var footer = Hud.footerManager;
        var main = footer.mainFooterPanel;
        var panel = Hud.Add(new UiDrawer(MainDirection.DOWN, "Panel") { Size = new(600, 160) });
        _game.Step();
        Assert.True(main.IsOpen && main.IsActiveInTree && _game.CanClick(Hud.buildButton));

        footer.ChangeFooterDrawer(panel);
        // 1.1 s outlasts the change of drawers: by then the old one is inactive, not merely
        // closed, and the new one is completely open.
        _game.Run(1.1f);
        Assert.Equal((false, false, true, true), (main.IsOpen, main.IsActive, panel.IsOpen, panel.IsCompletelyOpen));
        Assert.Equal((panel, main), (footer.CurrentDrawer, footer.LastDrawer));

        footer.RestoreFooterDrawer(to_footer: true);
        _game.Run(1.1f);
        Assert.Equal((true, false, main, panel), (main.IsCompletelyOpen, panel.IsActive, footer.CurrentDrawer, footer.LastDrawer));

        // The first restore swapped the pair, which made the panel LastDrawer, so this one brings
        // the panel back.
        footer.RestoreFooterDrawer(to_footer: false);
        _game.Run(1.1f);
        Assert.Equal((false, true, panel), (main.IsOpen, panel.IsCompletelyOpen, footer.CurrentDrawer));
        footer.Hide();
        _game.Run(1.1f);
        Assert.False(panel.IsActive);
        // Hide and Show work on the current drawer, here the panel. IsOpen is true straight after
        // Show, with no time run.
        footer.Show();
        Assert.True(panel.IsOpen);
    }

    [Fact]
    public void ADialogHidesTheQuestBubblesOnceAndAnyStateAfterItShowsThemAgain()
    {
        var flow = StateManager.Instance!;
        (FlowState State, string Heard)[] steps =
        [
            (FlowState.Dialog, "hide"),
            (FlowState.Dialog, "hide hide"),
            (FlowState.Shop, "hide hide show"),
            (FlowState.Map, "hide hide show"),
            (FlowState.Dialog, "hide hide show hide"),
            (FlowState.Map, "hide hide show hide show"),
        ];
        // Heard is the whole log so far, not the step's own part. A second Dialog in a row adds
        // another hide, while show comes only with the first state after a dialog: Shop adds one,
        // and Map after Shop adds nothing.
        foreach (var (state, heard) in steps)
        {
            flow.ChangeState(state);
            Assert.Equal((state, heard), (flow.CurrentState, string.Join(' ', _bubbles.Heard)));
        }
    }

    [Fact]
    public void ThePreviewFillsNoFurtherThanTheBarAndHidesTwoSecondsAfterItWasLastShown()
    {
        var slider = Hud.XpBar.Find<XPSlider>()!;
        PlayerXp.Instance.AddXp(440, notify_levelup: false, this);
        slider.UpdateUI();
        // UpdateUI only starts the glide: the value is still 0 here and reaches 440 within the 0.6
        // s that follow.
        Assert.Equal(0, slider.xpSlider.Value);
        _game.Run(0.6f);
        Assert.Equal((480f, 440f, Texts.Number(1)), (slider.xpSlider.MaxValue, slider.xpSlider.Value, slider.xpText.Text));

        slider.UpdateShopItemXp(50);
        // 440 + 50 would be 490, so the preview stops at the level's 480.
        Assert.Equal((true, 480f, 480f), (slider.xpShopSliderGO.IsActive, slider.PreviewMax, slider.PreviewValue));
        _game.Run(1.5f);
        // A negative amount previews a loss, 440 - 50 = 390, and starts the two seconds again: 1.9
        // s later, 3.4 s after the first preview, it is still up, and at 2.1 s it is gone.
        slider.UpdateShopItemXp(-50);
        Assert.Equal(390f, slider.PreviewValue);
        _game.Run(1.9f);
        Assert.True(slider.xpShopSliderGO.IsActive);
        _game.Run(0.2f);
        Assert.False(slider.xpShopSliderGO.IsActive);
    }

    [Fact]
    public void TheBarShownAgainTakesTheXpGainedWhileItWasHidden()
    {
        var slider = Hud.XpBar.Find<XPSlider>()!;
        Hud.XpBar.IsActive = false;
        _game.Step();
        // 580 XP completes level 1 with 480 and leaves 100 of level 2's 650. The hidden bar keeps
        // its old 480 and 0 until it is shown.
        PlayerXp.Instance.AddXp(480 + 100, notify_levelup: false, this);
        _game.Step();
        Assert.Equal((480f, 0f), (slider.xpSlider.MaxValue, slider.xpSlider.Value));

        Hud.XpBar.IsActive = true;
        // Only these steps pass before the check, so the bar must take the new level's values
        // without the slow glide.
        _game.Step(2);
        Assert.Equal((650f, 100f, Texts.Number(2)), (slider.xpSlider.MaxValue, slider.xpSlider.Value, slider.xpText.Text));
    }

    [Fact]
    public void TheBuildButtonIsNotedAndOpensTheBuildShop()
    {
        Assert.False(Hud.onBuildButtonClicked);
        _game.Click("BuildButton");
        // The flag stays set after the click, so it can be read later.
        Assert.True(Hud.onBuildButtonClicked);
        Assert.Same(HUDBuildManager.Instance, Hud.buildManager);
        Assert.True(HUDBuildManager.Instance!.popup.IsOpen);
    }

    [Fact]
    public void TheBadgeStartsFromWhatItShowedRunsItsRingFullForALevelReachedAndThenFillsToTheNewShare()
    {
        var badge = Hud.Add(new PlayerXpView());
        _game.Run(1.1f);
        Assert.Equal((Texts.Number(1), 0f), (badge.xpLevelText.Text, badge.FillAmount));

        // 805 XP is level 2 with 325 of 650, a share of 0.5. The level's number changes at once,
        // while the ring takes its time.
        PlayerXp.Instance.AddXp(480 + 325, notify_levelup: false, this);
        Assert.Equal(Texts.Number(2), badge.xpLevelText.Text);
        // The ring first runs from 0 to full in one second, so it is about half full here. At 1.05
        // s it has begun again from empty, and after one more second it rests at 0.5.
        _game.Run(0.5f);
        Assert.InRange(badge.FillAmount, 0.4f, 0.6f);
        _game.Run(0.55f);
        Assert.InRange(badge.FillAmount, 0, 0.05f);
        _game.Run(1);
        // The glow turns with the fill: half of a full turn, clockwise, is -180 degrees.
        Assert.Equal((0.5f, -180f), (badge.FillAmount, badge.filledImageGlow.Rotation));
    }

    /// <summary>Stands in for the quests' bubbles, and writes down what a dialog asks of them.</summary>
    private sealed class BubbleRecorder : Component, IQuestBubbles
    {
        /// <summary>
        /// Kept in order and with repeats, because the test compares how often and when each call
        /// came.
        /// </summary>
        public List<string> Heard { get; } = [];

        public void EnterToDialog() => Heard.Add("hide");

        public void ExitFromDialog() => Heard.Add("show");
    }
}
