/*
 * Plays the path of XP from a gain to a paid level: StateManager holds purchases' XP back,
 * HUDManager.LevelUp queues the levels reached, and a LevelUpPopUp pays its level once closed. The
 * tests compare balances read from the save, the popups in the tree and the levels that the
 * recorder of zones hears of. Several leave, close or kill the game midway and go on with the same
 * save, so the driver may be replaced while the recorder stays. CloseEveryPopup plays the whole
 * queue, and Gained measures what it paid.
 */
namespace Pebblemoor.Tests;

/// <summary>The town's XP over the map: purchases' XP held back until the plain map, and a popup for every level reached, one at a
/// time, each paying its own reward once, also when the map is left before the popups are seen.</summary>
public sealed class LevelUpTests : IDisposable
{
    // The game's XP table: level 1 requires 480, level 2 650, level 3 890; completing them pays 100, 150 and 200 coins.
    private const int ToLevel3 = 480 + 650;
    /// <summary>
    /// Totals counted from no XP at all: 1130 reaches level 3 and 2020 reaches level 4. The tests
    /// mostly add 10 to end just inside the level.
    /// </summary>
    private const int ToLevel4 = ToLevel3 + 890;

    /// <summary>
    /// Each level gives another booster in another number, so the balances alone tell which levels
    /// were paid and how often: one hammer for 2, two hands for 3, three line blasts for 4.
    /// </summary>
    private static readonly MetaRewardsData Rewards = new([],
    [
        new XpRewardData(2, [new ShopItem(ResourceType.HammerBooster, 1)]),
        new XpRewardData(3, [new ShopItem(ResourceType.HandBooster, 2)]),
        new XpRewardData(4, [new ShopItem(ResourceType.LineBlastBooster, 3)]),
    ]);

    /// <summary>
    /// Bound into each driver that Bind sets up and never cleared, so its list runs on over a
    /// restart and would show a level told twice.
    /// </summary>
    private readonly ZoneRecorder _zones = new();
    /// <summary>
    /// Not readonly, since Restart answers another driver. Whoever restarts must assign the result
    /// here, so that Dispose and the helpers work on the running game.
    /// </summary>
    private TownDriver _game;
    private readonly List<int> _mostPopupsAtOnce = [0];

    public LevelUpTests()
    {
        _game = new TownDriver(Bind);
        // Looks after each frame, because two popups up together for a moment would be missed by
        // checks made only between runs. Tests that restart do not subscribe again.
        _game.FramePlayed += () => _mostPopupsAtOnce[0] = Math.Max(_mostPopupsAtOnce[0], Popups.Count);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Used for the first driver and for one built on an altered save, so that both have the same
    /// services and rewards.
    /// </summary>
    private void Bind(Bindings scene)
    {
        scene.Single<StateManager>();
        TownHudInstaller.InstallBindings(scene);
        scene.Instance<IZoneLevelUp>(_zones).Instance(Rewards);
    }

    private static StateManager Flow => StateManager.Instance!;

    private static HUDManager Hud => HUDManager.Instance!;

    /// <summary>
    /// Leaves out popups already destroyed, so that a closed one does not count as still up.
    /// </summary>
    private List<LevelUpPopUp> Popups => _game.Stage.Root.FindAll<LevelUpPopUp>().FindAll(static popup => !popup.IsDestroyed);

    /// <summary>The balances that the levels' rewards raise.</summary>
    private (int Coins, int Hammers, int Hands, int LineBlasts) Owned
    {
        get
        {
            // Taken from the save and not from the HUD, so a reward counts only once it has been
            // written.
            var resources = _game.Saved().ResourcesData;
            return (resources.Coins, resources.HammerBoosterCount, resources.HandBoosterCount, resources.LineBlastBoosterCount);
        }
    }

    [Theory]
    [InlineData(FlowState.Map, true)]
    [InlineData(FlowState.NewBuildingScenario, true)]
    [InlineData(FlowState.Shop, false)]
    [InlineData(FlowState.SelectedItem, false)]
    [InlineData(FlowState.StandedUnit, false)]
    [InlineData(FlowState.LevelUp, false)]
    public void PurchasesXpIsCreditedTogetherOnceSixTenthsOfASecondAfterTheLastOnlyOnTheMapOrInANewBuildingsScene(
        FlowState state, bool isCredited)
    {
        var gains = new List<int>();
        PlayerXp.Instance.onIncreaseXp += (amount, _, _) => gains.Add(amount);
        Flow.ChangeState(state);

        Flow.RegisterAddXp(40);
        _game.Run(0.3f);
        Flow.RegisterAddXp(25);
        // 0.85 s after the first purchase but 0.55 s after the second: the second started the wait
        // again, so nothing has come yet. At 0.65 s both arrive as one gain of 40 + 25 = 65.
        _game.Run(0.55f);
        Assert.Empty(gains);
        _game.Run(0.1f);
        Assert.Equal(isCredited ? [65] : [], gains);
        // XP is either credited or still held in xpAdd. In the states that do not credit, the full
        // 65 stays there and is not lost.
        Assert.Equal((isCredited ? 65 : 0, isCredited ? 0 : 65), (PlayerXp.Instance.CurrentLevelXp, Flow.xpAdd));

        // Pending XP waits for the next return to the map, and then for its own 0.6 s.
        Flow.ChangeState(FlowState.Map);
        _game.Run(0.55f);
        Assert.Equal(isCredited ? [65] : [], gains);
        _game.Run(0.1f);
        Assert.Equal([65], gains);
        Assert.Equal(0, Flow.xpAdd);
    }

    [Theory]
    [InlineData(ToLevel3 + 10, false, new[] { 2, 3 })]
    [InlineData(ToLevel4 + 10, false, new[] { 2, 3, 4 })]
    [InlineData(ToLevel3 + 10, true, new[] { 2, 3 })]
    public void AGainOfSeveralLevelsShowsTheirPopupsOneAfterAnotherAndEachPaysItsOwnRewardOnce(int xp, bool inShop, int[] levels)
    {
        var before = Owned;
        // The state must change before the gain, so that the levels are reached while popups are
        // not allowed.
        if (inShop)
            Flow.ChangeState(FlowState.Shop);
        Hud.XP.AddResource(xp);
        if (inShop)
        {
            _game.Run(3);
            Assert.Empty(Popups);
            // After three seconds in the shop the levels are only queued, in rising order.
            Assert.Equal(levels, Hud.LevelUp.Waiting);
            Flow.ChangeState(FlowState.Map);
            // The return to the map does not open the first popup at once: 0.95 s later there is
            // still none.
            _game.Run(0.95f);
            Assert.Empty(Popups);
        }

        Assert.Equal(levels, CloseEveryPopup());
        Assert.Equal(levels, _zones.Heard);
        Assert.Equal(1, _mostPopupsAtOnce[0]);
        Assert.Equal((FlowState.Map, false), (Flow.CurrentState, Hud.LevelUp.mustOpen));
        // The list is indexed by the level reached. For a highest level of 3 it takes four
        // entries, 0 + 0 + 100 + 150 = 250; for 4 it adds 200 and gives 450.
        var coins = new[] { 0, 0, 100, 150, 200 }.Take(levels.Max() + 1).Sum();
        Assert.Equal((coins, 1, 2, levels.Length == 3 ? 3 : 0), Gained(before));

        // More time must bring neither a second payment nor a second call to the zones.
        _game.Run(5);
        Assert.Equal(before.Coins + coins, Owned.Coins);
        Assert.Equal(levels, _zones.Heard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LeavingTheMapWithAPopupUpAndALevelWaitingPaysBothOnceAndShowsNeitherAtTheNextVisit(bool closesTheWindow)
    {
        var before = Owned;
        Hud.XP.AddResource(ToLevel3 + 10);
        // Two seconds bring up level 2's popup, whose button takes five to come, so level 2 is
        // shown but unpaid and level 3 still waits.
        _game.Run(2);
        Assert.Equal([2], Popups.Select(static popup => popup.NewLevel));

        // Closing the window takes the map scene down before the save is written.
        if (closesTheWindow)
            _game = _game.Restart();
        else
            _game.Revisit();
        // Leaving settles both levels at once: 100 + 150 coins, one hammer and two hands.
        Assert.Equal((250, 1, 2, 0), Gained(before));
        // Rewards paid on leaving do not pass through a popup's close, and the zones hear nothing
        // of them.
        Assert.Empty(_zones.Heard);
        _game.Run(8);
        Assert.Empty(Popups);
        Assert.Equal((3, 250, 1, 2, 0), (PlayerXp.Instance.CurrentLevel, Gained(before).Coins, Gained(before).Hammers,
            Gained(before).Hands, Gained(before).LineBlasts));
    }

    [Fact]
    public void AKilledGameOwesTheLevelsItDidNotPayAndTheNextShowsEachOnceAlsoWhenKilledRightAfterAPayment()
    {
        var before = Owned;
        Hud.XP.AddResource(ToLevel4 + 10);
        _game.Run(2);
        Assert.Equal([2], Popups.Select(static popup => popup.NewLevel));
        Assert.Equal([3, 4], Hud.LevelUp.Waiting);

        _game = _game.Restart(kill: true);
        // The kill skips the payment made on an orderly leave. The level itself was already saved,
        // so the next game starts at level 4 with all three rewards owed.
        Assert.Equal((4, (0, 0, 0, 0)), (PlayerXp.Instance.CurrentLevel, Gained(before)));
        _game.RunUntil(() => Popups is [var popup] && _game.CanClick(popup.CloseButton), withinSeconds: 8);
        // The popup that was up when the game died comes again, since only a payment settles a
        // level.
        Assert.Equal(2, Popups.Single().NewLevel);
        Assert.Equal([3, 4], Hud.LevelUp.Waiting);
        _game.Click("LevelUpClose");
        _game.Run(1.1f);
        Assert.Equal((100, 1, 0, 0), Gained(before));
        // Paying a settled level again must do nothing; the balances below stay as they were.
        _game.Get<XpLevelRewards>().Pay(2);
        Assert.Equal((100, 1, 0, 0), Gained(before));

        // Killed straight after level 2's payment: that must already be in the save, or its popup
        // would come a third time.
        _game = _game.Restart(kill: true);
        Assert.Equal([3, 4], CloseEveryPopup());
        Assert.Equal((450, 1, 2, 3), Gained(before));
        // Level 2 was told before this restart and 3 and 4 after it, each once.
        Assert.Equal([2, 3, 4], _zones.Heard);

        _game = _game.Restart(kill: true);
        _game.Run(8);
        Assert.Empty(Popups);
        Assert.Equal((4, (450, 1, 2, 3)), (PlayerXp.Instance.CurrentLevel, Gained(before)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASaveFromBeforeThePaidLevelWasKeptOrWhoseLevelAnotherHandWroteOwesNothing(bool isRewritten)
    {
        Hud.XP.AddResource(ToLevel3 + 10);
        _game.Run(2);
        var coins = Owned.Coins;
        // Taken while level 2's popup is up and nothing is paid, so this save would owe levels 2
        // and 3 if its paid level were kept.
        var saved = _game.Storage.Copy();
        // The field is about to take another driver, and the class's Dispose reaches only the one
        // it holds then.
        _game.Dispose();

        // Tools and tests set a player's level by writing the record.
        saved.Write(isRewritten
            ? saved.Read().SetItem(DatabasePlayerXp.Key, new PreferenceValue("""{"xp_level":5,"xp":0}"""))
            : saved.Read().Remove(DatabasePlayerXp.RewardPaidKey));
        _game = new TownDriver(Bind, storage: saved);
        _game.Run(8);
        Assert.Empty(Popups);
        var level = isRewritten ? 5 : 3;
        // The paid level is set to the player's level, 3 or 5, so nothing is owed, and the coins
        // stay as they were before.
        Assert.Equal((level, level, coins), (PlayerXp.Instance.CurrentLevel, DatabasePlayerXp.Instance!.RewardPaidLevel, Owned.Coins));
    }

    [Fact]
    public void LevelsReachedWithoutNoticeAreShownAtTheNextVisit()
    {
        var before = Owned;
        // Exactly 1130 XP, with nothing over, is enough for level 3. Without the notice the levels
        // are saved but no popup is queued.
        PlayerXp.Instance.AddXp(ToLevel3, notify_levelup: false, this);
        _game.Run(2);
        Assert.Empty(Popups);

        _game.Revisit();
        // The new visit finds the levels above the last paid one and queues them as if they had
        // just been reached.
        Assert.Equal([2, 3], CloseEveryPopup());
        Assert.Equal((250, 1, 2, 0), Gained(before));
    }

    [Fact]
    public void ThePopupPlaysItsOpeningForFiveSecondsThenIdlesWithItsButtonAndClosesInOneSecondBeforeItPays()
    {
        var clips = new List<string?>();
        var coins = Owned.Coins;
        Hud.XP.AddResource(480);
        // The popup is there as soon as the XP is added, before a frame is played, so the
        // recording below misses none of its clips.
        var popup = Popups.Single();
        _game.FramePlayed += () => Note(clips, popup.IsDestroyed ? "gone" : popup.Skeleton.ClipOn());

        // The art's clips last as long as the popup's steps wait for them.
        var art = popup.Skeleton.Data.Clips;
        Assert.Equal((5f, 1f), (art[HUDLevelUp.START_ANIMATION_NAME].Length, art[HUDLevelUp.FINISH_ANIMATION_NAME].Length));
        Assert.True(art[HUDLevelUp.IDLE_ANIMATION_NAME].Length > 0);

        // The opening by its clock: at 0.5 s the old level still shows, at 1.5 s the new one, at
        // 2.5 s the rewards, at 4.9 s there is no button yet, and at 5.1 s it can be clicked.
        _game.Run(0.5f);
        Assert.Equal(FlowState.LevelUp, Flow.CurrentState);
        Assert.Equal((Texts.Number(1), false), (popup.XpText.Text, popup.CloseButton.IsActive));
        _game.Run(1);
        Assert.Equal((Texts.Number(2), false), (popup.XpText.Text, popup.RewardText.IsActiveInTree));
        _game.Run(1);
        Assert.Equal(("+" + Texts.Number(100), "+" + Texts.Number(10)), (popup.RewardText.Text, popup.LevelReward.Text));
        _game.Run(2.4f);
        Assert.False(popup.CloseButton.IsActive);
        _game.Run(0.2f);
        Assert.True(_game.CanClick(popup.CloseButton));

        _game.Click("LevelUpClose");
        _game.Run(0.95f);
        // At 0.95 s of the close the state is still LevelUp and nothing is paid; at 1.05 s the map
        // is back and the 100 coins are saved.
        Assert.Equal((FlowState.LevelUp, coins), (Flow.CurrentState, Owned.Coins));
        _game.Run(0.1f);
        Assert.Equal((FlowState.Map, coins + 100), (Flow.CurrentState, Owned.Coins));
        Assert.Equal([2], _zones.Heard);
        Assert.Equal(["levelup_start", "levelup_idle", "levelup_close", "gone"], clips);
    }

    [Fact]
    public void ASubscriberThatFailsLeavesThePopupToCloseAndTheOthersToHearOfTheLevel()
    {
        var heard = new List<string>();
        // The failing subscriber comes first, so that the second is heard only if the failure is
        // caught for each one alone.
        Hud.LevelUp.SubscribeOnLevelUpComplete(() => throw new InvalidOperationException("the story failed"));
        Hud.LevelUp.SubscribeOnLevelUpComplete(() => heard.Add("heard"));
        Hud.XP.AddResource(480);

        Assert.Equal([2], CloseEveryPopup());
        // The exception does not come out of the popup's close; it is looked for here as a
        // reported error.
        _game.ExpectError("the story failed");
        Assert.Equal(["heard"], heard);
        Assert.Equal(FlowState.Map, Flow.CurrentState);
    }

    [Fact]
    public void QuestGemsAreSavedAtOnceAndKeptWhenTheMapIsLeftAtOnce()
    {
        var gems = _game.Saved().ResourcesData.Gems;
        Hud.Gem.AddResource(7);
        // Read with no frame played since the gain, so the save must be written within
        // AddResource. The later check shows that leaving neither loses the gems nor adds them
        // twice.
        Assert.Equal(gems + 7, _game.Saved().ResourcesData.Gems);
        _game.Revisit();
        _game.Run(4);
        Assert.Equal(gems + 7, _game.Saved().ResourcesData.Gems);
    }

    [Fact]
    public void TheXpDialogShowsTheNextLevelsRewardsOrNoneWhereTheirListEndsAndTheBonusFromLevelTwo()
    {
        var dialog = Hud.XPDialog;
        _game.Click("XpBar");
        _game.Run(0.6f);
        Assert.Equal((true, false), (dialog.isOpen, dialog.bonusPanel.IsActive));
        // Level 2 gives a single item, so only the first of the four slots shows, with the
        // hammer's count of 1.
        Assert.Equal([true, false, false, false], dialog.XPRewards.Select(static slot => slot.IsActive));
        Assert.Equal(Texts.Number(1), dialog.XPRewards[0].Count.Text);
        _game.Click("XpDialogOverlay");
        _game.Run(0.6f);
        Assert.False(dialog.isOpen || dialog.dialog.IsActive);

        // Brings the player to level 4, where the rewards' list ends: there is no entry for level
        // 5, so every slot is hidden while the bonus panel now shows.
        Hud.XP.AddResource(ToLevel4 + 10);
        Assert.Equal([2, 3, 4], CloseEveryPopup());
        dialog.Open();
        _game.Run(0.6f);
        Assert.Equal((true, true), (dialog.isOpen, dialog.bonusPanel.IsActive));
        Assert.Equal(Texts.Get("town.xp-bonus", Texts.Number(30)), dialog.bonus.Text);
        Assert.All(dialog.XPRewards, static slot => Assert.False(slot.IsActive));
    }

    /// <summary>
    /// Works with differences, so the tests do not depend on what a new player starts with.
    /// </summary>
    private (int Coins, int Hammers, int Hands, int LineBlasts) Gained((int Coins, int Hammers, int Hands, int LineBlasts) before)
    {
        var now = Owned;
        return (now.Coins - before.Coins, now.Hammers - before.Hammers, now.Hands - before.Hands, now.LineBlasts - before.LineBlasts);
    }

    /// <summary>Clicks each popup's button once it comes, and answers the levels of the popups, in the order they came.</summary>
    private List<int> CloseEveryPopup()
    {
        var levels = new List<int>();
        // mustOpen keeps the loop going between two popups, when none is up but a level still
        // waits.
        while (Popups.Count > 0 || Hud.LevelUp.mustOpen)
        {
            // Waits for exactly one popup with a clickable button; 8 s covers the pause before it
            // and its five seconds of opening.
            _game.RunUntil(() => Popups is [var popup] && _game.CanClick(popup.CloseButton), withinSeconds: 8);
            levels.Add(Popups[0].NewLevel);
            _game.Click("LevelUpClose");
            // Outlasts the close of one second, after which the popup must be gone and its reward
            // paid.
            _game.Run(1.1f);
            Assert.Empty(Popups);
            _game.Run(0.95f);
        }

        return levels;
    }

    private static void Note(List<string?> clips, string? clip)
    {
        // Writes down changes only, so a clip that runs for many frames gives one entry. On an
        // empty list LastOrDefault answers null, so a missing clip at the start is left out too.
        if (clips.LastOrDefault() != clip)
            clips.Add(clip);
    }

    /// <summary>Stands in for the zones, and writes down the levels that they hear of.</summary>
    private sealed class ZoneRecorder : IZoneLevelUp
    {
        public List<int> Heard { get; } = [];

        public void OnLevelUp(int level) => Heard.Add(level);
    }
}
