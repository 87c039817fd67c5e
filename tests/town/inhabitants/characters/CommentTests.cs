/*
 * Tests the remarks that characters and birds speak, from the text in the tables to the place of
 * the bubble on the screen. Most tests build a speaker with the Speaker helper, call CommentClient
 * to set, show or hide a remark, and run the clock past the pop, drop or hide times. CommentClient
 * fills in the player's name and switches the bubbles, while BubbleLayout gives each card an
 * offset that keeps it clear of the others. MindsController supplies the remarks, and a
 * character's mind passes them on to its bubble.
 */
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Comments;
using Pebblemoor.Town.Inhabitants.WorldCharacter;

namespace Pebblemoor.Tests.Town.Inhabitants.Characters;

/// <summary>The speech bubbles: the player's name in a remark, what shows and hides when, and the remarks that the tables give.</summary>
public sealed class CommentTests : IDisposable
{
    private readonly WalkerTown _town = new();

    public void Dispose() => _town.Dispose();

    [Fact]
    public void ARemarkNamesThePlayerInBothBubblesShowingItHidesTheQuestBubblesAndABubbleGrowsAndShrinksAway()
    {
        var (comments, plain, quest) = Speaker();
        var questBubble = comments.QuestBubble = comments.Node.Add(new Node("QuestBubble"));
        var counted = comments.countedBubble = comments.Node.Add(new Node("CountedBubble"));

        comments.Setup("سلام @، خوش آمدی @!");
        comments.Show();

        Assert.Equal("سلام Ali، خوش آمدی Ali!", comments.Data);
        Assert.Equal([comments.Data, comments.Data], new[] { plain.Text.Text, quest.Text.Text });
        Assert.Equal((true, false, false, false), (plain.IsShown, quest.IsShown, questBubble.IsActive, counted.IsActive));
        // The quest bubble is switched on again because Show has already hidden it; otherwise the
        // next check could not tell that ShowQuestComment hides it too.
        questBubble.IsActive = true;
        comments.ShowQuestComment();
        Assert.Equal((true, true, false), (plain.IsShown, quest.IsShown, questBubble.IsActive));
        _town.Run(SpeechBubble.PopSeconds);
        Assert.Equal(Vector2.One, plain.Card.Scale);
        comments.Hide();
        // IsShown drops at once, but the node stays active until the shrinking has played for
        // DropSeconds.
        Assert.Equal((false, false, true), (plain.IsShown, quest.IsShown, plain.IsActive));
        _town.Run(SpeechBubble.DropSeconds + 0.1f);
        Assert.Equal((false, false), (plain.IsActive, quest.IsActive));

        var bird = _town.Scene.Add(new Node("Bird"));
        var birdBubble = bird.Add(new SpeechBubble("CommentBubble", quest: false, 1));
        // A bird has no quest remark bubble, so Setup must cope with a null second bubble.
        var birdComments = bird.Attach(new CommentClient(() => "Ali").With(birdBubble, null));
        birdComments.Setup("@ جان!");
        Assert.Equal("Ali جان!", birdBubble.Text.Text);
    }

    [Fact]
    public void ABubbleKeepsItsSizeInTheWorldUpCloseAndItsSizeOnTheScreenAsTheCameraZoomsOutSoThatItStaysReadable()
    {
        var (comments, plain, _) = Speaker();
        var camera = _town.Stage.Camera;
        // World scale times pixels per unit gives a measure of the bubble's size on the screen.
        float OnScreen() => plain.Scale.X * camera.PixelsPerUnit;
        camera.OrthographicSize = 4;
        comments.Setup("چه ساختمان قشنگی!");
        comments.Show();
        Assert.Equal(SpeechBubble.WorldScale, plain.Scale.X);

        camera.OrthographicSize = SpeechBubble.ReadableZoom;
        _town.Step();
        var readable = OnScreen();
        camera.OrthographicSize = 10;
        _town.Step();
        Assert.Equal(readable, OnScreen(), 0.001f);
        // Beyond ReadableZoom the scale grows in proportion to OrthographicSize. Pixels per unit
        // shrink by the same factor, so their product stays constant.
        Assert.Equal(SpeechBubble.WorldScale * 10 / SpeechBubble.ReadableZoom, plain.Scale.X, 0.0001f);
    }

    [Fact]
    public void EveryHideAfterRunsOnItsOwnAndATutorialRemarkStaysFiveSecondsLeavingTheLastRemarkAsItWas()
    {
        var (comments, plain, _) = Speaker();
        comments.Setup("اول");
        comments.Show();
        comments.HideAfter(8);
        _town.Run(3);
        // The second timer neither replaces nor extends the first. They fall due at 8 and 11
        // seconds: the bubble still shows at 7.9 and is gone at 8.1. Shown again then, it is
        // hidden by the second timer before 11.1.
        comments.HideAfter(8);
        _town.Run(4.9f);
        Assert.True(plain.IsShown);
        _town.Run(0.2f);
        Assert.False(plain.IsShown);
        comments.Show();
        _town.Run(3);
        Assert.False(plain.IsShown);

        comments.ShowTutrialComment("دست بزن @");
        // A tutorial remark goes straight to the bubble: its '@' is not replaced, and Data keeps
        // the text of the last Setup.
        Assert.Equal(("دست بزن @", "اول"), (plain.Text.Text, comments.Data));
        _town.Run(4.9f);
        Assert.True(plain.IsShown);
        _town.Run(0.2f);
        Assert.False(plain.IsShown);
    }

    [Fact]
    public void ARemarkAtABuildingSpotBringsTheQuestBubbleBackOrSaysThatTheCharacterCarriesNoQuest()
    {
        var (comments, plain, _) = Speaker();
        comments.Setup("آه");
        comments.Show();
        comments.HideAfterCharacterMindComment(6);
        _town.Run(5.9f);
        Assert.True(plain.IsShown);
        _town.Run(0.4f);
        Assert.False(plain.IsShown);
        // With no IQuestClient on the node there is nothing to bring back, and the client writes a
        // log line instead.
        Assert.Contains(_town.Log.Lines, line => line.Contains("carries no quest. occured", StringComparison.Ordinal));

        var quest = comments.Node.Attach(new QuestStandIn());
        comments.HideAfterCharacterMindComment(1);
        _town.Run(1.1f);
        // The quest bubble returns a little after the remark's time is up: not yet at 1.1 seconds
        // for a remark of 1, but by 1.3.
        Assert.Equal(0, quest.Shown);
        _town.Run(0.2f);
        Assert.Equal(1, quest.Shown);
    }

    [Fact]
    public void TheMindsTellTheRemarksOfABuildingsDesignNameAndOfAPerchAndNoneForWhatTheTablesLack()
    {
        var minds = _town.Minds;
        Assert.Equal(WalkerTown.ResortComment, minds.GetComment("resort"));
        // Forty draws give both remarks of "hotel" ample chance to turn up. Distinct and the
        // sorting make the result independent of the order in which they were drawn.
        Assert.Equal(["هتل خوبی است", "اتاقی رو به دریا"], Enumerable.Range(0, 40).Select(_ => minds.GetComment("hotel")).Distinct().Order()
            .Reverse());
        Assert.Equal(WalkerTown.PerchComment, minds.GetAnimalComment(1));
        Assert.Null(minds.GetComment("gazebo"));
        Assert.Null(minds.GetAnimalComment(2));

        var walker = _town.Walker(CharacterType.Kumar, new Mind.ActivitySpec(Mind.ActivityType.Sit, 1, 0));
        // An empty remark must leave the bubble inactive rather than show an empty card.
        walker.mind.SetGivenComment("");
        var bubble = walker.Node.Find<SpeechBubble>()!;
        Assert.False(bubble.IsActive);
        walker.mind.SetGivenComment("بفرمایید @");
        Assert.Equal(("بفرمایید Ali", true), (bubble.Text.Text, bubble.IsShown));
        _town.Run(_town.Scenes.CommentDuration + 0.1f);
        Assert.False(bubble.IsShown);
    }

    [Fact]
    public void RemarksKeepClearOfOneAnotherAndOfAQuestBubbleTheirTailsStillAtTheSpeakerAndOneComesDownFromUnderTheTopBars()
    {
        var camera = _town.Stage.Camera;
        (camera.Position, camera.OrthographicSize) = (Vector2.Zero, 5.4f);

        // Two walkers side by side, a quest giver just behind them, and a bird on a roof at the top of the view.
        var front = Speaker(new(0, -3));
        var beside = Speaker(new(0.8f, -2.6f));
        // The giver never gets a remark, so it takes up room only with its quest bubble.
        var giver = Speaker(new(3.6f, -1.6f)).Comments;
        var questBubble = giver.QuestBubble = giver.Node.Add(new Node("QuestBubble")
        {
            Position = new(0, 1.9f),
            Size = new(1.9f, 2.1f),
            Pivot = Anchors.Bottom,
        });
        var bird = Speaker(new(-6, 2));
        foreach (var (comments, _, _) in (IEnumerable<(CommentClient, SpeechBubble, SpeechBubble)>)[front, beside, bird])
        {
            comments.Setup("کلبه‌ها رو به دریا ساخته شده‌اند؛ منظره‌شان حرف ندارد.");
            comments.Show();
        }

        // The cards are measured after the pop has ended, as they are still growing before that.
        _town.Run(SpeechBubble.PopSeconds + 0.1f);
        Rect CardOf(SpeechBubble bubble) => bubble.Card.Children[0].ScreenBounds;
        // Each card is tested against the quest bubble and the cards before it, then added, so
        // every pair is compared once.
        var taken = new List<Rect> { questBubble.ScreenBounds };
        foreach (var card in new[] { front.Plain, beside.Plain, bird.Plain }.Select(CardOf))
        {
            Assert.DoesNotContain(taken, other => card.Intersect(other) is { IsEmpty: false });
            taken.Add(card);
        }

        // Screen coordinates have their origin in the middle and y pointing up, so the top edge
        // lies at half the height.
        Assert.True(CardOf(bird.Plain).Max.Y <= (Screen.Height / 2) - BubbleLayout.TopBars);
        Assert.Equal(Vector2.Zero, front.Plain.Card.Position);
        Assert.True(beside.Plain.Card.Position.Y > 0);
        foreach (var (comments, plain, _) in (IEnumerable<(CommentClient, SpeechBubble, SpeechBubble)>)[front, beside, bird])
        {
            // The card may be moved aside, but its tail, the first child of the card's drawn box,
            // must stay level with the speaker's x.
            var tail = plain.Card.Children[0].Children[0].ScreenBounds;
            Assert.Equal(comments.Node.ScreenPosition.X, tail.Center.X, 1);
        }

        // Each bubble that shows asks for its place at every frame, so asking makes no garbage.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var offset = BubbleLayout.OffsetOf(bird.Plain);
        // The offset must also equal the position already applied, so asking again does not push
        // the card any further.
        Assert.Equal((0L, bird.Plain.Card.Position), (GC.GetAllocatedBytesForCurrentThread() - before, offset));

        // Once the front remark and the quest bubble have gone, the one beside them comes back down over its speaker's head.
        front.Comments.Hide();
        questBubble.IsActive = false;
        _town.Run(SpeechBubble.DropSeconds + 0.1f);
        Assert.Equal(Vector2.Zero, beside.Plain.Card.Position);
    }

    [Fact]
    public void ATableRowWithoutItsCommentStopsTheLoadNamingTheTableAndTheColumn()
    {
        // The file must exist before the controller is attached, since its load is what reports
        // the error. Its header says "Remark" where the loader looks for "Comment".
        File.WriteAllText(Stage.Current.Content.PathOf("broken.csv"), "Name,Remark\nresort,بد\n");
        _town.Scene.Add(new Node("Broken")).Attach(new MindsController("broken"));
        _town.ExpectError("broken: The row has no column \"Comment\".");
    }

    /// <summary>
    /// Builds a speaker at the given point with both kinds of bubble and the player's name fixed as
    /// "Ali". The bubbles are returned too, so that tests can read them directly.
    /// </summary>
    private (CommentClient Comments, SpeechBubble Plain, SpeechBubble Quest) Speaker(Vector2 at = default)
    {
        var node = _town.Scene.Add(new Node("Speaker") { Position = at });
        var plain = node.Add(new SpeechBubble("CommentBubble", quest: false, 1.75f));
        var quest = node.Add(new SpeechBubble("QuestCommentBubble", quest: true, 1.75f));
        return (node.Attach(new CommentClient(() => "Ali").With(plain, quest)), plain, quest);
    }

    /// <summary>
    /// Counts the calls to Show, which is how CommentClient brings back the quest bubble of a node
    /// that carries a quest.
    /// </summary>
    private sealed class QuestStandIn : Component, IQuestClient
    {
        public int Shown { get; private set; }

        public void OnCharacterSetup()
        {
        }

        public void Show() => Shown++;
    }
}
