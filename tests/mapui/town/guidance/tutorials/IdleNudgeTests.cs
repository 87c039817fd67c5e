using Pebblemoor.Town.Inhabitants.Characters;

namespace Pebblemoor.Tests;

/// <summary>The idle nudge up to level 6: after a while of plain map it lifts the play button over a blocker and pulses it with a
/// hint, and a tap ends it until the next while.</summary>
public sealed class IdleNudgeTests
{
    private static TutorialLevel4 Nudge => ShopTutorialsPlayer.Conductor.Level4;

    private static TutorialPopUp Bubble => ShopTutorialsPlayer.Bubble;

    [Fact]
    public void SixteenSecondsOfPlainMapBringTheNudgeAndATapOnTheBlockerEndsItUntilTheNextSixteen()
    {
        using var game = ShopTutorialsPlayer.Start(6);
        var play = game.Get<MainCanvasController>().PlayButton;
        var place = (play.Parent, play.ScreenPosition);
        Nudge.dialogId = [130, 131];
        StateManager.Instance!.ChangeState(FlowState.Dialog);
        game.Run(2);
        StateManager.Instance.ChangeState(FlowState.Map);

        game.Run(15);
        Assert.False(Nudge.overlay.IsActive);
        game.Run(2);
        Assert.True(Nudge.overlay.IsActive && Bubble.IsUp());
        Assert.Equal(DialogBoxDatabase.Instance!.GetDialog(130)!.dialogText, Bubble.Text);
        Assert.True(play.IsWithin(Nudge.overlay));
        Assert.InRange(play.ScreenPosition.X, place.ScreenPosition.X - 1, place.ScreenPosition.X + 1);
        var swell = 0f;
        for (var frame = 0; frame < 60; frame++, game.Step())
            swell = Math.Max(swell, play.Scale.X);
        Assert.Equal(0.75f, swell, 0.02f);

        game.Click(Nudge.overlay.Button);
        game.Run(1.5f);
        Assert.False(Nudge.overlay.IsActive || Bubble.IsUp());
        Assert.Equal(place.Parent, play.Parent);
        Assert.Equal(0.65f, play.Scale.X, 0.01f);
        Assert.Equal(MetaSceneState.Default, game.MapScreen());

        // The wait begins again at the end of the pulse's last cycle.
        game.Run(13);
        Assert.False(Nudge.overlay.IsActive);
        game.Run(4);
        Assert.True(Nudge.overlay.IsActive);
    }

    /// <summary>The count starts over whenever another screen, the shop or a town panel has the player.</summary>
    [Theory]
    [InlineData("screen")]
    [InlineData("shop")]
    [InlineData("flow")]
    public void AnythingButThePlainMapMeanwhileStartsTheCountOver(string interruption)
    {
        using var game = ShopTutorialsPlayer.Start(6);
        game.Run(10);
        Action back = interruption switch
        {
            "screen" => Enter(game.Get<MetaSceneStateManager>(), MetaSceneState.Settings, MetaSceneState.Default),
            "shop" => Enter(game.Get<ShopStateManager>(), ShopStateEntity.Default, ShopStateEntity.Null),
            _ => Enter(StateManager.Instance!, FlowState.Shop, FlowState.Map),
        };
        game.Run(3);
        back();
        game.Run(12);
        Assert.False(Nudge.overlay.IsActive);
        game.Run(5);
        Assert.True(Nudge.overlay.IsActive);
    }

    [Fact]
    public void PlayPressedBeforeAnyNudgeLeadsIntoTheLevelAndTheNudgeStillComesLater()
    {
        using var game = ShopTutorialsPlayer.Start(6);
        game.Run(4);
        game.Press(game.Get<MainCanvasController>().PlayButton);
        Assert.Equal(MetaSceneState.LevelStatus, game.MapScreen());
        Assert.False(Nudge.overlay.IsActive);

        game.Get<MetaSceneStateManager>().ChangeState(MetaSceneState.Default);
        game.Run(17);
        Assert.True(Nudge.overlay.IsActive);
    }

    /// <summary>The conductor decides again after every tutorial that ends in a visit: the nudge must not double its wait, its pulse
    /// or its listener on the play button.</summary>
    [Fact]
    public void ADecisionTakenAgainInTheVisitStartsTheWaitAfreshButBringsOneNudge()
    {
        using var game = ShopTutorialsPlayer.Start(6);
        var play = game.Get<MainCanvasController>().PlayButton;
        game.Run(4);
        ShopTutorialsPlayer.Conductor.Setup();
        Nudge.WAIT_TIME = 3;
        ShopTutorialsPlayer.Conductor.Setup();
        game.Run(5);
        Assert.False(Nudge.overlay.IsActive);
        game.Run(2);
        Assert.True(Nudge.overlay.IsActive);

        // The wait of the first decision would have brought its own nudge in the next few seconds.
        game.Click(Nudge.overlay.Button);
        game.Run(5);
        Assert.False(Nudge.overlay.IsActive || Bubble.IsUp());
        game.Run(2);
        Assert.True(Nudge.overlay.IsActive);

        game.Press(play);
        game.Run(1);
        Assert.Equal(MetaSceneState.LevelStatus, game.MapScreen());
        Assert.False(Nudge.overlay.IsActive || Bubble.IsUp());
    }

    [Fact]
    public void NoNudgeComesWhileAConversationWaitsOrPlays()
    {
        using var game = ShopTutorialsPlayer.Start(6);
        var box = UiDialogBoxManager.Instance!;
        box.SetDialogs([DialogBoxDatabase.Instance!.GetDialog(110)!], false, null);
        game.Run(20);
        Assert.False(Nudge.overlay.IsActive || Bubble.IsUp());
    }

    /// <summary>The nudge's hint is said by the speaker of its line, not always by the same face.</summary>
    [Fact]
    public void TheHintShowsTheSpeakerOfItsLine()
    {
        using var game = ShopTutorialsPlayer.Start(6);
        var line = DialogBoxDatabase.Instance!.Dialogs.First(static line => line.MainCharacter == CharacterType.Abdu);
        Nudge.dialogId = [line.Id];
        game.Run(17);

        Assert.True(Bubble.IsUp());
        Assert.Equal((line.dialogText, CharacterType.Abdu), (Bubble.Text, Bubble.Speaker));
        Assert.Equal("town/portraits/abdu", Bubble.LeftImage.Find<Rig>()!.Data.Name);
    }

    [Fact]
    public void AboveTheLastLevelOfTheNudgeNoneComes()
    {
        using var game = ShopTutorialsPlayer.Start(7);
        game.Run(40);
        Assert.False(Nudge.overlay.IsActive || Bubble.IsUp());
    }

    private static Action Enter<T>(StateMachine<T> machine, T state, T back)
        where T : struct, Enum
    {
        machine.ChangeState(state);
        return () => machine.ChangeState(back);
    }

    private static Action Enter(StateManager flow, FlowState state, FlowState back)
    {
        flow.ChangeState(state);
        return () => flow.ChangeState(back);
    }
}
