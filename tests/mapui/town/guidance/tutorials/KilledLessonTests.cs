/*
 * Plays each lesson as a script and breaks it off at one step per test case. A Lesson record holds
 * the script: how to start a profile, a list of steps paired with the move that leaves each, and
 * the checks for the end. The single theory makes the moves before the named step, kills the game,
 * restarts it, clears the map's own popups, asks ResumeAt where the lesson stands and makes the
 * remaining moves. Moves read static instances such as Conductor at each use, so one script serves
 * the game before and after the restart.
 */
using Pebblemoor.Foundation.Events;
using Pebblemoor.MapUI.Town.Guidance;
using Pebblemoor.MapUI.Town.Placement;
using Pebblemoor.Services.Analytics.Local;
using Pebblemoor.Tests.MapUI.Town.Guidance.Scenes;
using Pebblemoor.Town.Inhabitants.Population;
using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Repairs;

namespace Pebblemoor.Tests.MapUI.Town.Guidance.Tutorials;

/// <summary>Every step of every town lesson, the birds' scene among them, reached by a player's taps on a real profile, with the game
/// killed there: the next start leads back into the lesson, which the player then finishes, recorded as done once and with nothing
/// bought twice, on a map that takes taps again.</summary>
public sealed class KilledLessonTests
{
    /// <summary>
    /// Gives one case for each lesson and step, as names that the test looks up again. Lesson names
    /// must therefore be unique, or Single throws, and step names unique within a lesson, or
    /// FindIndex takes the first. The parrot lesson, with six steps, gives six cases.
    /// </summary>
    public static TheoryData<string, string> Steps()
    {
        var data = new TheoryData<string, string>();
        foreach (var lesson in Lessons)
        {
            foreach (var (step, _) in lesson.Steps)
                data.Add(lesson.Name, step);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void AGameKilledAtAnyStepStartsTheLessonAgainAndItCanBeFinishedOnAMapThatTakesTapsAfterIt(string name, string step)
    {
        var lesson = Lessons.Single(lesson => lesson.Name == name);
        using var game = lesson.Start();
        // Taken before any move, so that Bought can compare the final balance with the one at the
        // lesson's start.
        var owned = (game.Owned().Coins, game.Owned().Gems);
        lesson.Reopen(game);
        // The named step's own move is not made before the kill: for "welcome", at index 2, the
        // moves of "boat" and "shore" run and the game dies while the welcome is up.
        var at = lesson.Steps.FindIndex(entry => entry.Step == step);
        foreach (var (_, next) in lesson.Steps.Take(at))
            next(game);
        // Copied before the kill and joined below with the restarted game's records, so that a
        // step reported once in each run counts as two.
        var sent = game.Get<MemoryAnalyticsSink>().Records.ToList();

        using var again = game.Restart(kill: true).ReachMap();
        // The map's own popups go first, since Reopen may tap the map, as the power-up hints do
        // with Play.
        ThroughWhatTheMapOpens(again);
        lesson.Reopen(again);
        // ResumeAt is called once, before the first of these moves, and may itself run the game
        // until the lesson has started.
        foreach (var (_, next) in lesson.Steps.Skip(lesson.ResumeAt(again)))
            next(again);

        Assert.True(lesson.IsDone(again), $"The {name} lesson killed at \"{step}\" is not recorded as done after it was finished.");
        sent.AddRange(again.Get<MemoryAnalyticsSink>().Records);
        // Looks for doubles alone: a step that was reported in neither run passes too.
        foreach (var once in lesson.SentOnce)
            Assert.True(sent.Count(record => record["id"] == once) <= 1, $"The step {once} is reported twice.");
        // A lesson that ends on the map is checked in the same game. One that ends in a level has
        // no map to check here, so it falls through to one more start.
        if (!lesson.EndsInALevel)
        {
            lesson.Bought?.Invoke(again, owned);
            AssertTheMapTakesTaps(again);
            return;
        }

        // The first visit ends in the first level: the map that the player comes back to is free.
        using var back = again.Restart().ReachMap();
        // Asked a second time because the record must also survive this further start.
        Assert.True(lesson.IsDone(back));
        lesson.Bought?.Invoke(back, owned);
        AssertTheMapTakesTaps(back);
    }

    /// <summary>A lesson: how a player's profile comes to it, its steps each with the player's move on to the next, and where it
    /// begins again after a kill.</summary>
    private sealed record Lesson(string Name, Func<GameDriver> Start, List<(string Step, Action<GameDriver> Next)> Steps)
    {
        /// <summary>Brings the lesson on at each start: none, as the map's conductor starts it, or the player opens what it is in.
        /// </summary>
        public Action<GameDriver> Reopen { get; init; } = static _ => { };

        /// <summary>The step at which the restarted game takes the lesson up: its first, unless what was saved leads further.</summary>
        public Func<GameDriver, int> ResumeAt { get; init; } = static _ => 0;

        /// <summary>
        /// Asked after the last move. It may read the running game's database or the saved profile:
        /// the first visit looks at the saved text, whose list of tutorial levels must begin with
        /// true.
        /// </summary>
        public required Func<GameDriver, bool> IsDone { get; init; }

        /// <summary>Checks that what the lesson has the player buy was bought once, and its reward paid once, given the coins and
        /// gems at the lesson's start.</summary>
        public Action<GameDriver, (int Coins, int Gems)>? Bought { get; init; }

        /// <summary>The analytics steps that an install reports once, whatever the number of runs.</summary>
        public string[] SentOnce { get; init; } = [];

        /// <summary>
        /// True when the last move leaves the player in the level's scene, which puts off the
        /// purchase and map checks until the next start.
        /// </summary>
        public bool EndsInALevel { get; init; }
    }

    /// <summary>
    /// A property rather than a stored value, because the restart brings another instance and a
    /// script kept from before must find it. It can be used once the map has been reached.
    /// </summary>
    private static TutorialManager Conductor => TutorialManager.Instance!;

    private static TutorialPopUp Bubble => TutorialPopUp.Instance!;

    private static bool Done(int number) => DatabaseTutorial.Instance!.IsDone(number);

    /// <summary>
    /// Built once, when no game is running yet, so the factories below may only store delegates,
    /// and whatever touches a game has to stay inside them. Index reads this field too, and can be
    /// called from those delegates but not while the array is being filled.
    /// </summary>
    private static readonly Lesson[] Lessons =
    [
        FirstVisit(),
        ShopLesson(),
        QuestLesson(),
        NameLesson(),
        IdleNudge(),
        MovingLesson(),
        PowerUpHint("bomb", 15, "BombBlasterPowerUp", TownTutorial.BombHint),
        PowerUpHint("rainbow", 17, "RainbowPowerUp", TownTutorial.RainbowHint),
        PowerUpHint("double rocket", 21, "DoubleRocketPowerUp", TownTutorial.DoubleRocketHint),
        ParrotLesson(),
        BirdsScene(),
    ];

    /// <summary>
    /// The early moves wait until the tutorial's own Step shows the next name, so these step names
    /// have to match the tutorial's. From the unit menu on, the moves tap where the tutorial's
    /// pointers stand.
    /// </summary>
    private static Lesson FirstVisit()
    {
        static TutorialLevel0 Tutorial() => Conductor.Level0;
        // Taps the screen at the pointer's place, not a known button, so the pointer must stand
        // over the right thing for the script to go on. The wait lets the tutorial move to its
        // next pointer, whose turn starts with an activity check.
        static void AtPointer(GameDriver game, int pointer, float wait)
        {
            Assert.True(Tutorial().unitMenuPointers[pointer].IsActive, $"Pointer {pointer} is not shown.");
            game.ClickAt(Tutorial().unitMenuPointers[pointer].ScreenPosition);
            game.Run(wait);
        }

        return new("first visit", () => FirstRun.OnTheMap(),
        [
            ("boat", game => game.RunUntil(() => Tutorial().Step == "shore", withinSeconds: 5 + Tutorial().time + 0.5f)),
            ("shore", game => game.RunUntil(() => Tutorial().Step == "welcome", withinSeconds: 3)),
            ("welcome", game => FirstRun.TapThroughTheDialogs(game, () => Tutorial().Step == "walk", withinSeconds: 20)),
            ("walk", game => game.RunUntil(() => UiDialogBoxManager.Instance!.IsOpen, withinSeconds: 15)),
            ("second welcome", game =>
                FirstRun.TapThroughTheDialogs(game, () => Tutorial().Step == "first bubble", withinSeconds: 30)),
            ("first bubble", game =>
            {
                // The bubble's change time is run out before the tap that has to move the tutorial
                // on.
                game.Run(TutorialPopUp.Instance!.changeTime);
                game.Click(Bubble.ClickPanel);
                game.RunUntil(() => Tutorial().Step == "to building", withinSeconds: 2);
            }),
            ("to building", game =>
            {
                // The extra fifth of a second is needed because the next move asserts at once,
                // without waiting, that pointer 0 is active.
                game.RunUntil(() => Tutorial().Step == "building", withinSeconds: 5);
                game.Run(0.2f);
            }),
            ("building", game => AtPointer(game, 0, 1)),
            ("unit menu", game => AtPointer(game, 2, 0.5f)),
            ("middle style", game => AtPointer(game, 3, 0.5f)),
            ("confirm", game => AtPointer(game, 5, 0)),
            ("bought", game =>
            {
                // The kill at "bought" falls before this second has run. By its end the tutorial
                // must have reached "coins", the step that ResumeAt recognises after a restart.
                game.Run(1);
                Assert.Equal("coins", Tutorial().Step);
            }),
            ("coins", game =>
            {
                // The bought building is in sight: the camera's place saved before the boat came in lies out at sea.
                var resort = (Unit)ForeGroundLayer.Instance!.GetBuilding(UnitItem.RESORT_TYPE)!;
                // The building's centre is in isometric coordinates and the camera's bounds are
                // not, so it is converted before the two are compared.
                var centre = IsoWorldManager.Instance!.IsoToCart(resort.CenterIsoPosition);
                Assert.True(game.Scene.Camera.ViewBounds.Contains(centre), $"The resort at {centre} is out of the view.");
                game.Click(Bubble.ClickPanel);
                // The bubble has to be gone before the next move taps at the play pointer.
                FirstRun.WaitForTheBubbleToFade(game);
            }),
            ("play", game =>
            {
                game.ClickAt(Tutorial().PlayPointer.ScreenPosition);
                game.Run(1);
                // One second after the tap the level's popup must be the map's screen, because the
                // next move looks for its Start button.
                Assert.Equal(MetaSceneState.LevelStatus, game.MapScreen());
            }),
            ("level's popup", game =>
            {
                game.Click("Start");
                // Both conditions count: the scene's name alone could match while loading is still
                // under way.
                game.RunUntil(() => game.Scene.Name == nameof(GameScene.CoreGame) && !game.Stage.Scenes.IsLoading);
                game.Run(1);
            }),
            ("level", _ => { }),
        ])
        {
            // The bought part leads on from the coins; the conductor starts the lesson by itself, as the map opens.
            ResumeAt = game =>
            {
                // Asked before the wait below, which is for a lesson still to be started. With the
                // first run recorded, what remains is "level", whose move is empty and which is
                // listed so that the game is killed there as well.
                if (DatabaseTutorial.Instance?.IsDone(TownTutorial.FirstRun) == true)
                    return Index("first visit", "level");
                game.RunUntil(() => Tutorial().TutorialStarted, withinSeconds: 2);
                // A tutorial that starts at "coins" has found the resort's part bought, so the
                // script goes on at index 12 and leaves out the buying moves at 7 to 10. In other
                // cases it starts from the boat.
                return Tutorial().Step == "coins" ? Index("first visit", "coins") : 0;
            },
            IsDone = static game => game.Saved().GetText(DatabaseTutorial._preferenceKey)!.StartsWith(
                """{"Tutorial Levels":[true,""", StringComparison.Ordinal),
            Bought = static (game, owned) =>
            {
                // The coins must have fallen by exactly one price of the resort's first part, so
                // both a second charge and a purchase lost in the kill fail here.
                var part = ((Unit)ForeGroundLayer.Instance!.GetBuilding(UnitItem.RESORT_TYPE)!).UnitItem!.UnitItemProperties[0];
                Assert.True(part.isUnlocked);
                Assert.Equal(owned.Coins - part.RequiredGold, game.Owned().Coins);
            },
            SentOnce =
            [
                "Tutorial:01:Welcome", "Tutorial:02:UnitItem01_Resort_Select_Area", "Tutorial:02:UnitItem01_Resort_Select_Variation2",
                "Tutorial:02:UnitItem01_Resort_Select_Variation3", "Tutorial:02:UnitItem01_Resort_ConfirmButton_New",
                "Tutorial:03:Select_Coin",
            ],
            EndsInALevel = true,
        };
    }

    /// <summary>
    /// The player befriends the shop through a conversation, the build button and one item's card,
    /// then puts the item down. A kill before the lesson is recorded sends the script back to its
    /// beginning.
    /// </summary>
    private static Lesson ShopLesson()
    {
        static TutorialLevel1 Tutorial() => Conductor.Level1;
        return new("shop", () => ShopTutorialsPlayer.Start(2),
        [
            ("friends", game => game.RunUntil(() => UiDialogBoxManager.Instance!.IsOpen, withinSeconds: 10)),
            ("conversation", game =>
            {
                game.ReadConversation();
                // The text is compared as well as the bubble's being up, so that another hint's
                // bubble does not end the wait.
                game.RunUntil(() => Bubble.IsUp() && Bubble.Text == Line(Tutorial().playButtonDialog), withinSeconds: 5);
            }),
            ("build button", game => game.Press(HUDManager.Instance!.buildButton)),
            ("shop", game => game.Press(ShopTutorialsPlayer.CardOf(Tutorial().itemType).price.MainButton!)),
            ("held", game =>
            {
                // Up to this tap the item is merely held. The kill at "held" thus tests an
                // unplaced item, and the kill at "put down" comes one frame after the tick.
                game.Click(PlacementPanel.Instance!.TickButton);
                game.Step();
            }),
            ("put down", game => game.Run(3)),
        ])
        {
            // Once the lesson is recorded, the one move left is a three-second run, so the script
            // does not buy the item again. Bought then asks for exactly one such building.
            ResumeAt = static game => Done(TownTutorial.Shop) ? Index("shop", "put down") : StartedAgain(game, Tutorial()),
            IsDone = static _ => Done(TownTutorial.Shop) && !Tutorial().TutorialStarted,
            Bought = static (_, _) => Assert.Single(ForeGroundLayer.Instance!.GetBuildings(Tutorial().itemType) ?? []),
        };
    }

    /// <summary>
    /// Adds a quest to the shop's course: the giver's bubble opens the quest, the item is turned
    /// and placed, and the finished quest's popup pays its reward.
    /// </summary>
    private static Lesson QuestLesson()
    {
        static TutorialLevel2 Tutorial() => Conductor.Level2;
        return new("quest", () => ShopTutorialsPlayer.Start(3),
        [
            ("to the giver", game =>
                game.RunUntil(() => Bubble.IsUp() && Bubble.Text == Line(Tutorial().firstdialogId), withinSeconds: 10)),
            ("giver", game =>
                game.Press(PopulationManager.Instance!.GetCharacter(Tutorial().character)!.Node.Find<QuestClient>()!.QuestBubble)),
            ("quest popup", game => game.ShowTheQuestsGoal()),
            ("shop", game => game.Press(ShopTutorialsPlayer.CardOf(Tutorial().itemType).price.MainButton!)),
            ("held", game => game.Press(PlacementPanel.Instance!.RotateButton)),
            ("turned", game =>
            {
                game.Click(PlacementPanel.Instance!.TickButton);
                game.Step();
            }),
            ("closing conversation", game =>
            {
                game.ReadConversation();
                // The popup must be open, finished and no longer changing before the next move
                // presses its button.
                game.RunUntil(() => QuestPopUp.Instance is { IsOpen: true, IsFinished: true, popupChanging: false }, withinSeconds: 5);
            }),
            ("collect", game =>
            {
                game.Press(QuestPopUp.Instance!.showButton);
                game.RunUntil(() => !QuestPopUp.Instance!.IsOpen, withinSeconds: 5);
            }),
            ("collected", _ => { }),
        ])
        {
            // If the quest lesson is already recorded, the script makes no further move and does
            // not press the popup's button again. The reward must then be in the saved gems
            // already, or Bought fails.
            ResumeAt = static game => Done(TownTutorial.Quest) ? Index("quest", "collected") : StartedAgain(game, Tutorial()),
            IsDone = static _ => Done(TownTutorial.Quest) && QuestDatabase.Instance!.IsQuestCompleted(TutorialLevel2.QuestId),
            Bought = static (game, owned) =>
            {
                // GetBuildings may give null, which counts as no building and fails the check for
                // exactly one.
                Assert.Single(ForeGroundLayer.Instance!.GetBuildings(Tutorial().itemType) ?? []);
                var reward = QuestsPropertiesDatabase.Instance!.GetQuest(TutorialLevel2.QuestId).RewardGem;
                // Exact equality catches both a lost and a doubled reward: 20 gems and a reward of
                // 5 must end as 25, not 20 or 30.
                Assert.Equal(owned.Gems + reward, game.Owned().Gems);
            },
        };
    }

    /// <summary>
    /// The name is typed in the move that leaves "greeting" and confirmed in the next, so a kill at
    /// "name popup" leaves it typed but unconfirmed.
    /// </summary>
    private static Lesson NameLesson()
    {
        static TutorialLevel3 Tutorial() => Conductor.Level3;
        const string Name = "سارا";
        return new("name", () => ShopTutorialsPlayer.Start(4),
        [
            ("to Zori", game => game.RunUntil(() => Bubble.IsUp() && Bubble.Text == Line(Tutorial().dialgId), withinSeconds: 10)),
            ("greeting", game =>
            {
                game.TapBubble();
                game.WaitFor<NameInputPopupController>();
                game.Run(0.7f);
                game.Type(Name);
            }),
            ("name popup", game =>
            {
                game.Tap("Confirm");
                // The saved name is read anew at each check, so the wait ends when the answer's
                // bubble shows whatever name the profile holds by then.
                game.RunUntil(() => Bubble.IsUp() && Bubble.Text.Contains(game.Saved().SettingsData.Name, StringComparison.Ordinal));
            }),
            ("answer", game => game.TapBubble()),
        ])
        {
            // There is no branch for a recorded lesson, so a kill at any listed step must leave it
            // unrecorded. A kill at "answer" has the name typed a second time, and IsDone asks for
            // a saved name that contains it, not one that equals it.
            ResumeAt = static game => StartedAgain(game, Tutorial()),
            IsDone = static game => Done(TownTutorial.Name) && !Tutorial().TutorialStarted
                && game.Saved().SettingsData.Name.Contains(Name, StringComparison.Ordinal),
        };
    }

    /// <summary>
    /// Leaves ResumeAt at its default of 0: after a restart the script waits for the nudge from the
    /// beginning. The wait allows twice WAIT_TIME and three seconds more.
    /// </summary>
    private static Lesson IdleNudge()
    {
        static TutorialLevel4 Nudge() => Conductor.Level4;
        return new("idle nudge", () => ShopTutorialsPlayer.Start(6),
        [
            ("waiting", game => game.RunUntil(() => Nudge().IsShown && Bubble.IsUp(), withinSeconds: 2 * Nudge().WAIT_TIME + 3)),
            ("nudge", game =>
            {
                game.Click(Nudge().overlay.Button);
                game.Run(1.5f);
            }),
        ])
        {
            // No record is looked up here: the nudge is over when it and its overlay are gone.
            IsDone = static _ => !Nudge().IsShown && !Nudge().overlay.IsActive,
        };
    }

    /// <summary>
    /// Starts with a cart already bought and placed, so Bought checks that moving it, with a kill
    /// in between, neither loses nor copies it. The asserted step numbers are the tutorial's own
    /// and need to change with it.
    /// </summary>
    private static Lesson MovingLesson()
    {
        static TutorialItemMovement Tutorial() => Conductor.ItemMovement;
        return new("moving", BuyTheCartAndComeBack,
        [
            ("greeting", game =>
            {
                // Full alpha means that the bubble has finished fading in, which being up does not
                // tell.
                game.RunUntil(() => Bubble.IsUp() && Bubble.Panel.Alpha >= 1, withinSeconds: 2);
                game.Click(Bubble.ClickPanel);
                game.Step();
                Assert.Equal(3, Tutorial().Step);
            }),
            ("to the cart", game =>
            {
                game.RunUntil(() => Tutorial().Step == 4, withinSeconds: 3);
                game.Run(0.3f);
            }),
            ("hold", game =>
            {
                // Press and release are sent apart, with a second between them, because this step
                // is passed by holding the pointer on the cart and not by a click.
                var input = game.Stage.Input;
                input.MovePointer(Tutorial().handHold!.ScreenPosition);
                input.PressPointer();
                game.Run(1);
                input.ReleasePointer();
                game.Run(0.6f);
                Assert.Equal(5, Tutorial().Step);
            }),
            ("held", game =>
            {
                game.Click(Tutorial().overlayPanel!.Button);
                game.Run(0.2f);
                // The overlay's tap takes the tutorial from 5 to 7 within a fifth of a second, so
                // 6 has no entry of its own in the script.
                Assert.Equal(7, Tutorial().Step);
            }),
            ("moved", game =>
            {
                game.Click(PlacementPanel.Instance!.TickButton);
                game.Step();
            }),
            ("confirmed", game =>
            {
                game.RunUntil(() => Bubble.Panel.Alpha >= 1, withinSeconds: 2);
                game.Click(Bubble.ClickPanel);
                game.Run(1);
            }),
        ])
        {
            // Expects the lesson to start over after every kill, "confirmed" included: the
            // placement alone must not record it, as the last bubble is still to be tapped.
            ResumeAt = static game => StartedAgain(game, Tutorial()),
            IsDone = static _ => Done(TownTutorial.ItemMovement) && !Tutorial().TutorialStarted
                && ForeGroundLayer.Instance!.standedBuilding is null,
            Bought = static (_, _) => Assert.Single(ForeGroundLayer.Instance!.GetBuildings(TutorialItemMovement.itemType) ?? []),
        };
    }

    // A player at XP level 5 who has bought the flower cart, as the quests ask for it, and comes back to the map.
    private static GameDriver BuyTheCartAndComeBack()
    {
        // The game in which the cart is bought is disposed on return, after its restart has
        // produced the game that the caller gets and must dispose.
        using var buying = MapPlayer.Start(7, game =>
        {
            game.Saved().ResourcesData.Coins = 5000;
            // The XP level is written in two places, the XP database's text and the resources, and
            // both must say 5.
            game.Saved().SetText(DatabasePlayerXp.Key, """{"xp_level":5,"xp":0}""");
            game.Saved().ResourcesData.XPLevel = 5;
            game.MarkQuestsDone();
            // Of the numbers 1 to 8, 5 alone is left out, which leaves the moving lesson to be
            // played.
            TutorialSaves.SaveDone(game, 1, 2, 3, 4, 6, 7, 8);
        });
        // The lesson must not start while the player has no cart, or it would be under way before
        // the purchase below.
        Assert.False(Conductor.ItemMovement.TutorialStarted);
        var layer = ForeGroundLayer.Instance!;
        layer.CreateBuilding(TutorialItemMovement.itemType);
        layer.OnTickClick();
        buying.Run(1);
        // A building still in hand would show here. The cart has to be down before the restart for
        // the lesson to find it.
        Assert.Null(layer.standedBuilding);
        Assert.Equal(5, buying.Saved().ResourcesData.XPLevel);
        return buying.Restart().ReachMap();
    }

    /// <summary>
    /// Makes one hint's lesson from the level at which it comes, its button's node name and its
    /// tutorial number. If the tap was recorded before the kill, the script resumes at 1 and merely
    /// closes the popup with the back key; otherwise the hint must show again.
    /// </summary>
    private static Lesson PowerUpHint(string power, int level, string button, int number) => new(
        power + " hint",
        () => MapPlayer.Start(level, game =>
        {
            var owned = game.Saved().ResourcesData;
            owned.BombBlasterPowerUpCount = owned.RainbowPowerUpCount = owned.DoubleRocketPowerUpCount = 2;
            TutorialSaves.SaveDone(game, 1, 2, 3, 4, 5);
        }),
        [
            ("hint", game =>
            {
                Assert.True(Conductor.PowerUps.TutorialStarted);
                game.Click((Button)game.Scene.Find(button)!);
                game.Run(1);
            }),
            ("armed", game => game.Escape()),
        ])
    {
        // The player opens the level's popup, in which the hint stands.
        Reopen = static game =>
        {
            // Runs after the first start and after the restart alike, since the hint lives in the
            // popup and not on the map.
            game.Tap("Play");
            game.Run(1);
        },
        ResumeAt = _ => Done(number) ? 1 : 0,
        IsDone = _ => Done(number) && !Conductor.PowerUps.TutorialStarted,
    };

    private static Lesson ParrotLesson()
    {
        static EventsTutorial Tutorial() => Conductor.Events;
        return new("parrot", () => MapPlayer.Start(12, game =>
        {
            game.EnterParrotEvent(step: 2, iteration: 1);
            // Cleared after the event is entered, so that the lesson counts as unseen whatever
            // entering has written.
            game.Saved().ProgressionEventsData.IsParrotEventTutorialDone = false;
        }),
        [
            ("jar", game =>
            {
                Assert.True(Tutorial().TutorialStarted);
                game.Click(game.Scene.Find<RopeController>()!.Parrot.Button);
                game.Run(1);
            }),
            ("popup", game => game.Click(Tutorial().blurOverlay.Button)),
            ("jars", game => game.Click(Tutorial().overlay.Button)),
            ("time left", game => game.Click(Tutorial().blurOverlay.Button)),
            ("good luck", game =>
            {
                game.Click(Tutorial().blurOverlay.Button);
                game.Run(1);
            }),
            ("explained", game =>
            {
                // The popup is open when the lesson was played through in this game, but after a
                // restart that resumes here there may be none to leave.
                if (game.Find<ParrotProgressionEventController>() is not null)
                    game.Tap("Continue");
            }),
        ])
        {
            // The rope drops with the parrot on it.
            Reopen = static game => game.Run(1.5f),
            ResumeAt = static game => game.Saved().ProgressionEventsData.IsParrotEventTutorialDone ? Index("parrot", "explained") : 0,
            IsDone = static game => game.Saved().ProgressionEventsData.IsParrotEventTutorialDone && !Tutorial().TutorialStarted,
        };
    }

    /// <summary>
    /// This scene belongs to the scenario manager, not the conductor, and keeps its record in a
    /// database of its own. ResumeAt stays 0, so a kill at any of its three steps must bring the
    /// whole scene back.
    /// </summary>
    private static Lesson BirdsScene()
    {
        static RuzoZideScenario Scene() => ScenarioManager.Instance!.RuzoZideScenario;
        return new("birds", () => MapPlayer.Start(11, game =>
            game.Saved().SetText(ScenarioDatabase._preferenceKeyScenario, """{"Scenario Id":[false]}""")),
        [
            ("touch", game =>
            {
                game.RunUntil(() => Scene().ScenarioStarted, withinSeconds: 3);
                game.Click(Scene().overlayPanel!.Button);
                game.Run(0.5f);
            }),
            ("flight", game => game.RunUntil(() => UiDialogBoxManager.Instance!.IsOpen, withinSeconds: 10)),
            ("conversation", game =>
            {
                Conversations.TapThrough(game, over: () => !Scene().ScenarioStarted);
                Conversations.ExcuseMissingLines(game);
                game.Run(0.5f);
            }),
        ])
        {
            // The scene's own flags and the stored record are both asked, so a scene that ended
            // without being recorded fails.
            IsDone = static _ => Scene().isComplete && !Scene().ScenarioStarted
                && ScenarioDatabase.Instance!.IsDoneScenario(ScenarioDatabase.RuzoZideScenarioNumber),
        };
    }

    /// <summary>
    /// A misspelt step gives -1, and Skip(-1) leaves nothing out, so the script would replay from
    /// the first step instead of reporting the name.
    /// </summary>
    private static int Index(string lesson, string step) =>
        Lessons.Single(entry => entry.Name == lesson).Steps.FindIndex(entry => entry.Step == step);

    // The conductor has started the lesson again by itself, from its first step.
    private static int StartedAgain(GameDriver game, Component tutorial)
    {
        // The two kinds of tutorial are matched apart to read their TutorialStarted. Any other
        // component falls to the last arm and ends the wait at once, so a new kind needs an arm of
        // its own.
        game.RunUntil(() => tutorial switch
        {
            LevelTutorial lesson => lesson.TutorialStarted,
            TutorialItemMovement moving => moving.TutorialStarted,
            _ => true,
        }, withinSeconds: 3);
        return 0;
    }

    /// <summary>A new start of the game brings the map's own popups, the day's reward first: the player takes them in, or sends
    /// them away with the back key, as the map asks.</summary>
    private static void ThroughWhatTheMapOpens(GameDriver game)
    {
        // The reward is taken in by its buttons, with three seconds between Open and Collect,
        // before the back key is used on the rest.
        if (game.MapScreen() == MetaSceneState.DailyReward)
        {
            game.Tap("Open");
            game.Run(3);
            game.Tap("Collect");
        }

        // The limit of ten keeps a popup that ignores the back key from looping the test forever.
        // Reaching it raises no error here, so the failure shows in a later step.
        for (var popups = 0; popups < 10 && game.MapScreen() != MetaSceneState.Default; popups++)
            game.Escape();
        game.Run(1);
    }

    /// <summary>
    /// Gives the text that a bubble must show for a dialog id; an id missing from the database
    /// throws.
    /// </summary>
    private static string Line(int id) => DialogBoxDatabase.Instance!.GetDialog(id)!.dialogText;

    /// <summary>Nothing of the guidance is left over the map: no blocker, no hand, no bubble, no conversation, the town's flow and
    /// the map's screen back on the plain map, and the HUD's buttons and the town take taps.</summary>
    private static void AssertTheMapTakesTaps(GameDriver game)
    {
        // Popups may still be closing after the last move, so the plain map is waited for first
        // and the checks after it look at a settled state.
        game.RunUntil(() => PlainMap.IsPlain(game.Get<MetaSceneStateManager>(), game.Get<ShopStateManager>()), withinSeconds: 5);
        game.AssertOnBareMap();
        Assert.Equal(FlowState.Map, StateManager.Instance!.CurrentState);
        Assert.False(PlainMap.IsGuided, "A lesson still holds the map.");
        // Overlays may exist as long as they are hidden. Comparing names instead of counts makes a
        // failure say which one was left.
        Assert.Empty(game.Stage.Root.FindAll<TutorialOverlay>().Where(static overlay => overlay.IsActiveInTree).Select(Named));
        Assert.Empty(game.Stage.Root.FindAll<TutorialPointer>().Where(static hand => hand.IsActiveInTree).Select(Named));
        Assert.Empty(Marks(game).Where(static mark => mark.IsActiveInTree).Select(Named));
        Assert.False(Bubble.IsUp(), $"The hint bubble is left up with \"{Bubble.Text}\".");
        Assert.False(UiDialogBoxManager.Instance!.IsOpen);
        Assert.Null(ForeGroundLayer.Instance!.standedBuilding);
        Assert.True(game.Scene.Lookup<InputHandler>()!.IsEnabled, "The town takes no tap.");
        var map = game.Get<MainCanvasController>();
        foreach (var button in new[] { map.PlayButton, HUDManager.Instance!.buildButton, map.GemBar })
        {
            // Reach and state are checked apart: a button can be uncovered and yet not
            // interactable, and the message names what took the tap instead.
            Assert.True(game.CanClick(button), $"A tap on {button.Name} hits {game.Stage.Input.HitTest(button.ScreenBounds.Center)}.");
            Assert.True(button.IsInteractable, $"{button.Name} is dull.");
        }
    }

    // The moving lesson's hands and target, which are marks rather than pointers.
    private static IEnumerable<Node> Marks(GameDriver game) => game.Scene.Find("ItemMovementMarks")?.Children.ToList() ?? [];

    private static string Named(Node node) => node.Name;
}
