using Autofac;
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Design;
using static Pebblemoor.Tests.PlacementTown;

namespace Pebblemoor.Tests.MapUI.Town.Guidance.Tutorials;

/// <summary>The moving tutorial on a town at XP level 5 with the flower cart placed, played with the real pointer and the placement
/// panel's own buttons.</summary>
public sealed class ItemMovementTests : IDisposable
{
    private static readonly Point2INT Home = new(35, 35);

    private readonly PlacementTown _town = new(xpLevel: 5, realPanel: true);
    private readonly TutorialPopUp _bubble;
    private readonly TutorialItemMovement _tutorial;

    public ItemMovementTests()
    {
        var scene = _town.Scene;
        _bubble = scene.Add(new TutorialPopUp());
        scene.Add(new Node("Lines")).Attach(new DialogBoxDatabase(new DialogsContainer([.. Lines()])));
        _tutorial = scene.Add(new Node("Conductor")).Attach(new TutorialItemMovement());
        scene.Add(new Node("Guidance")).Attach(new MovingGuidance(_tutorial));
        _town.Step();
    }

    public void Dispose() => _town.Dispose();

    private ForeGroundLayer Layer => _town.Layer;

    private PlacementPanel Panel => PlacementPanel.Instance!;

    private TutorialOverlay Overlay => _tutorial.overlayPanel!;

    private InputSystem Pointer => _town.Stage.Input;

    [Theory]
    [InlineData("Tick", 33)]
    [InlineData("Cross", 35)]
    public void TheCartIsHeldMovedByTheTutorialAndConfirmedOrCancelledWithTheBubblesInTheirOrder(string button, int endsAtX)
    {
        var cart = PlaceCart();
        _tutorial.StartLevel();
        Assert.True(_tutorial.TutorialStarted);
        Assert.True(Overlay.IsActive);

        // The greeting asks for the tap that the dimmed town waits for; each tap of the overlay before the bubble is tapped shows it
        // again.
        _town.Step();
        Assert.Equal(("line 160", true), (_bubble.Text, _bubble.IsOpen));
        Assert.True(_bubble.TouchScreenText.IsActive);
        _bubble.Close();
        _town.Click(Overlay.Button);
        _town.Step();
        Assert.Equal(("line 160", true), (_bubble.Text, _bubble.IsOpen));
        _bubble.Close();
        _town.Click(Overlay.Button);
        _town.Step();
        Assert.Equal(("line 160", true), (_bubble.Text, _bubble.IsOpen));

        _town.Click(_bubble.ClickPanel);
        _town.Run(2.1f);
        Assert.Equal((4, "line 161"), (_tutorial.Step, _bubble.Text));
        Assert.False(Overlay.IsActive);
        Assert.True(_tutorial.handHold!.IsActive);

        // The press that lifts the cart drags it on, and the cart stays: only the tutorial moves it.
        Press(Home);
        _town.Run(1);
        Assert.Same(cart, Layer.standedBuilding);
        Pointer.MovePointer(_town.OnScreen(Home + new Point2INT(3, 3)));
        _town.Step(3);
        Pointer.ReleasePointer();
        _town.Run(0.6f);
        Assert.Equal(Home, cart.MoveComponent!.TempPosition);
        Assert.Equal((5, "line 162"), (_tutorial.Step, _bubble.Text));
        Assert.False(_tutorial.handHold.IsActive);
        Assert.True(_tutorial.handTap!.IsActive && _tutorial.itemPositionPointer!.IsActive);
        Assert.All(PanelButtons, panelButton => Assert.False(panelButton.IsInteractable));
        Assert.True(Overlay.IsActive);
        Assert.True(Panel.Sorting!.Value.Order > Overlay.Sorting!.Value.Order);

        _town.Click(Overlay.Button);
        _town.Run(0.2f);
        Assert.Equal(Home + new Point2INT(-2, 0), cart.MoveComponent.TempPosition);
        Assert.Equal((7, "line 164"), (_tutorial.Step, _bubble.Text));
        Assert.Equal([true, false, false, true], PanelButtons.Select(panelButton => panelButton.IsInteractable));
        Assert.False(_tutorial.IsDragged);

        _town.Click(button);
        _town.Step();
        Assert.Equal((8, "line 163"), (_tutorial.Step, _bubble.Text));
        Assert.Null(Layer.standedBuilding);
        _town.Click(_bubble.ClickPanel);
        _town.Step();

        Assert.False(_tutorial.TutorialStarted);
        Assert.False(Overlay.IsActive || _bubble.IsOpen || _tutorial.handTap.IsActive || _tutorial.itemPositionPointer.IsActive);
        Assert.All(PanelButtons, panelButton => Assert.True(panelButton.IsInteractable));
        Assert.Equal(0, Panel.Sorting!.Value.Order);
        Assert.Equal(new Point2INT(endsAtX, 35), cart.Position);

        // Moving is free again once the last bubble has faded: a press held on the cart lifts it and a drag moves it.
        _town.Run(_bubble.changeTime);
        Press(Home with { x = endsAtX });
        _town.Run(1);
        Pointer.MovePointer(_town.OnScreen(Home with { x = endsAtX }) + new Vector2(InputSystem.DragThreshold + 2, 0));
        _town.Step();
        Pointer.MovePointer(_town.OnScreen(new Point2INT(endsAtX + 2, 33)));
        _town.Step();
        Pointer.ReleasePointer();
        _town.Step();
        Assert.NotEqual(new Point2INT(endsAtX, 35), cart.MoveComponent.TempPosition);
    }

    [Fact]
    public void ATapCountsOnceSoASecondTapOnTheOverlayOrThePanelRunsNoStepTwice()
    {
        PlaceCart();
        _tutorial.StartLevel();
        _town.Click(Overlay.Button);
        _town.Step();
        _town.Click(_bubble.ClickPanel);

        // The overlay is still up while the camera goes to the cart; a tap there brings the first bubble back no more.
        _town.Click(Overlay.Button);
        _town.Step();
        Assert.False(_bubble.IsOpen);
        _town.Run(2.1f);
        Assert.Equal((4, "line 161"), (_tutorial.Step, _bubble.Text));

        Press(Home);
        _town.Run(1);
        Pointer.ReleasePointer();
        _town.Run(0.6f);
        _town.Click(Overlay.Button);
        _town.Run(0.2f);
        _town.Click(Panel.TickButton);
        _town.Step();
        Assert.Equal((8, "line 163"), (_tutorial.Step, _bubble.Text));

        // A second start while it runs starts nothing over.
        _tutorial.StartLevel();
        Assert.Equal(8, _tutorial.Step);
    }

    /// <summary>The camera stays put while the cart is to be held, so the hand must show it on the screen wherever the player put it:
    /// at its usual place the camera keeps the lesson's own view; far from it, it looks at the cart.</summary>
    [Theory]
    [InlineData(35, 35, true)]
    [InlineData(56, 22, false)]
    public void WhereverTheCartStandsTheHandShowsItOnTheScreenAndAPressHeldThereLiftsIt(int x, int y, bool isUsualView)
    {
        var cart = PlaceCart(new(x, y));
        _tutorial.StartLevel();
        _town.Click(Overlay.Button);
        _town.Step();
        _town.Click(_bubble.ClickPanel);
        _town.Run(2.1f);
        Assert.Equal(4, _tutorial.Step);
        Assert.Equal(isUsualView, Vector2.Distance(_town.Scene.Camera.Position, TutorialItemMovement.CameraStartPos) < 0.01f);

        var hand = _tutorial.handHold!.ScreenPosition;
        Assert.True(Math.Abs(hand.X) < Screen.Width / 2 && Math.Abs(hand.Y) < Screen.Height / 2, $"The hand is off the screen at {hand}.");
        Pointer.MovePointer(hand);
        Pointer.PressPointer();
        _town.Run(1);
        Pointer.ReleasePointer();
        _town.Run(0.6f);
        Assert.Same(cart, Layer.standedBuilding);
        Assert.Equal(5, _tutorial.Step);
    }

    [Fact]
    public void AFountainWhereTheLessonWouldMoveTheCartSendsTheCartWhereItFitsSoThatTheTickPutsItDown()
    {
        var blocked = Home + TutorialItemMovement.MoveBy;
        Layer.PutBuilding(Record(Fountain, 72, blocked.x, blocked.y), save: true);
        var cart = PlaceCart();
        _tutorial.StartLevel();
        _town.Click(Overlay.Button);
        _town.Step();
        _town.Click(_bubble.ClickPanel);
        _town.Run(2.1f);
        Press(Home);
        _town.Run(1);
        Pointer.ReleasePointer();
        _town.Run(0.6f);
        _town.Click(Overlay.Button);
        _town.Run(0.2f);
        Assert.NotEqual(Home, cart.MoveComponent!.TempPosition);
        Assert.NotEqual(blocked, cart.MoveComponent.TempPosition);

        _town.Click(Panel.TickButton);
        _town.Step();
        _town.Click(_bubble.ClickPanel);
        _town.Step();
        Assert.False(_tutorial.TutorialStarted);
        Assert.Null(Layer.standedBuilding);
        Assert.Equal(cart.MoveComponent.TempPosition, cart.Position);
    }

    [Fact]
    public void WithoutAFlowerCartInTheTownItDoesNotStartAndLocksNothing()
    {
        Layer.PutBuilding(Record(Fountain, 71, Home.x, Home.y), save: true);
        _tutorial.StartLevel();
        _town.Step();

        Assert.False(_tutorial.TutorialStarted || _tutorial.IsDragged);
        Assert.False(Overlay.IsActive);
        Assert.All(PanelButtons, panelButton => Assert.True(panelButton.IsInteractable));
    }

    /// <summary>Level 5 may be reached as a quest closes, its conversation waiting or playing: the lesson begins once it has ended,
    /// not over it.</summary>
    [Fact]
    public void ReachedDuringAConversationItBeginsOnlyWhenTheConversationHasEnded()
    {
        PlaceCart();
        var box = _town.Scene.Add(new UiDialogBoxManager(_town.Scene.Container.Resolve<AnalyticsEventEmitter>()));
        var talk = DialogBoxDatabase.Instance!.GetDialogs(160);
        box.SetDialogs(talk, false, null);
        _tutorial.StartLevel();
        box.Open(1);
        _town.Run(3);
        Assert.True(box.IsOpen);
        Assert.False(_tutorial.TutorialStarted || _tutorial.IsDragged || Overlay.IsActive);

        for (var taps = 0; taps < 10 && box.IsOpen; taps++)
        {
            _town.Click(box.TapButton);
            _town.Run(1);
        }

        Assert.False(box.IsOpen);
        _town.Run(1.1f);
        Assert.True(_tutorial.TutorialStarted && Overlay.IsActive);
        _town.Click(Overlay.Button);
        _town.Step();
        Assert.Equal(("line 160", true), (_bubble.Text, _bubble.IsOpen));
    }

    private Button[] PanelButtons => [Panel.TickButton, Panel.RotateButton, Panel.SellButton, Panel.CrossButton];

    private static IEnumerable<Utterance> Lines() =>
        new[] { 160, 161, 162, 163, 164 }.Select(id => new Utterance(id, CharacterType.Vadud, $"line {id}") { nextDialogId = 0 });

    private Building PlaceCart() => PlaceCart(Home);

    private Building PlaceCart(Point2INT cell)
    {
        Layer.PutBuilding(Record(Cart, 70, cell.x, cell.y), save: true);
        _town.LookAt(cell);
        return Layer.GetBuilding(Cart, 70)!;
    }

    private void Press(Point2INT cell)
    {
        Pointer.MovePointer(_town.OnScreen(cell));
        Pointer.PressPointer();
        _town.Step();
    }

    /// <summary>Answers the building layer from the tutorial alone, as the map's guidance does from the conductor's.</summary>
    private sealed class MovingGuidance(TutorialItemMovement tutorial) : Component, IPlacementGuidance
    {
        public int FirstRunUnitType => ResortType;

        public bool ItemIsDragged => tutorial.IsDragged;

        public bool IsRunning(PlacementTutorial running) => running == PlacementTutorial.ItemMovement && tutorial.TutorialStarted;

        public void FirstRunBuildingClicked()
        {
        }

        public void CompleteQuest(int type, int id)
        {
        }

        public int QuestGemReward(int type) => 0;
    }
}
