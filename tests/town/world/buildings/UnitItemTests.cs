/*
 * Buys and restyles the parts of one large building through its UnitItem, then checks the coins,
 * keys, XP, saved styles, sounds and rig clips. The building must be selected first;
 * ChangeVariation then sets a preview, and TickButtonPressed confirms it while CancelButtonPressed
 * drops it. Recorders bound into the town's scene take the place of the chest, the XP counter and
 * the low-coins popup, and the tests read them back from the scene's container. Part of the
 * outcome arrives over later frames, so most checks come after the town has stepped or run.
 */
using Autofac;
using Pebblemoor.Foundation.Audio;

namespace Pebblemoor.Tests;

/// <summary>Buying a large building's parts at the unit menu's tick: the coins, the chest's keys, the XP, the saved styles.</summary>
public sealed class UnitItemTests : IDisposable
{
    private const int Hotel = 234;

    private readonly PlaceablesTown _town = new(more: Bind);

    public void Dispose() => _town.Dispose();

    private ChestRecorder Chest => _town.Scene.Container.Resolve<ChestRecorder>();

    private LowGoldRecorder LowGold => _town.Scene.Container.Resolve<LowGoldRecorder>();

    private XpCounter Counter => _town.Scene.Container.Resolve<XpCounter>();

    private int Coins
    {
        get => _town.Owned().Coins;
        set => _town.Owned().Coins = value;
    }

    /// <summary>
    /// Counts 0 to 3 give key_1 to key_4, and a count past the last part falls back to key_1. It
    /// isn't a cycle: 7 gives key_1, where counting round in fours would give key_4.
    /// </summary>
    [Theory]
    [InlineData(0, "key_1")]
    [InlineData(1, "key_2")]
    [InlineData(2, "key_3")]
    [InlineData(3, "key_4")]
    [InlineData(4, "key_1")]
    [InlineData(7, "key_1")]
    public void APartTurnsTheKeyAfterThoseOfThePartsBoughtBeforeIt(int boughtBefore, string key) =>
        Assert.Equal(key, UnitItem.KeyState(boughtBefore));

    [Fact]
    public void TwoPreviewsWithCoinsForOneBuyTheFirstAndOpenTheLowCoinsPopupForTheSecondWithTheUnitStillSelected()
    {
        var hotel = Selected(Hotel, 90);
        var (first, second) = (Part(hotel, 1), Part(hotel, 2));
        // One coin short of both prices: once the first part is paid for, the second's price less
        // one is left.
        Coins = first.RequiredGold + second.RequiredGold - 1;
        hotel.UnitItem!.ChangeVariation(first, 3, variationChanged: true);
        hotel.UnitItem.ChangeVariation(second, 2, variationChanged: true);

        hotel.UnitItem.TickButtonPressed();
        _town.Step();

        Assert.Equal((true, false), (first.isUnlocked, second.isUnlocked));
        Assert.Equal(second.RequiredGold - 1, Coins);
        // The second part is saved as style 0 and locked, although its preview of style 2 is still
        // held in tempVariation.
        Assert.Equal([new(1, 3, true), new(2, 0, false)], Saved(hotel).unitItems.Take(2));
        // The popup is told the part's whole price, not the single coin that is missing, and is
        // given a play action.
        Assert.Equal([(second.RequiredGold, true)], LowGold.Opened);
        Assert.Same(hotel, _town.Layer.selectedBuilding);
        Assert.Equal(2, second.tempVariation);
        Assert.Equal(["key_1"], Chest.Keys);
        // The unit is still selected, so the bought part's XP is still held in the flow state.
        Assert.Equal(first.XpReward, StateManager.Instance!.xpAdd);

        // The popup's play button keeps the bought part's style; the unbought part's preview is the deselection's to drop.
        hotel.UnitItem.ChangeVariation(first, 2, variationChanged: true);
        LowGold.Play!();
        Assert.Equal((2, 2), (first.currentVariation, Saved(hotel).unitItems[0].variationType));
        Assert.Equal(0, second.currentVariation);
    }

    [Fact]
    public void ThePartsBoughtOneByOneTurnTheKeysInOrderAndTheLastPaysTheUnitsRewardOnceAndLeavesItsXpToTheChest()
    {
        var hotel = Selected(Hotel, 91);
        var parts = hotel.UnitItem!;
        // The coins cover the four parts exactly, so a part charged twice would leave a later one
        // unaffordable, and the final balance must be 0.
        Coins = parts.UnitItemProperties.Sum(part => part.RequiredGold);
        var gold = PlayerGold.Instance.CurrentGold;
        var unitXp = new List<int>();
        PlayerXp.Instance.onIncreaseXp += (amount, _, _) => unitXp.Add(amount);
        // The recorder reports the last part only at this key. From there the fourth part's XP
        // goes to the chest's lastUnitItemXP, and the counter receives just the first three.
        Chest.OpensAtKey = "key_4";

        foreach (var part in parts.UnitItemProperties)
        {
            // A paid purchase lets the unit go, so it has to be selected again before the next
            // part.
            hotel.OnSelect();
            parts.ChangeVariation(part, 1, variationChanged: true);
            parts.TickButtonPressed();
            _town.Run(1);
        }

        var last = Part(hotel, 4);
        Assert.Equal(["key_1", "key_2", "key_3", "key_4"], Chest.Keys);
        Assert.Equal(parts.UnitItemProperties.Take(3).Select(part => part.XpReward), Counter.Added);
        Assert.Equal(last.XpReward, Chest.lastUnitItemXP);
        // This event sees only the unit's own reward, because the counter that the parts' XP goes
        // to is a recorder that adds nothing to PlayerXp.
        Assert.Equal([parts.XPReward], unitXp);
        // Buying takes Coins down to 0, yet CurrentGold rises by exactly the unit's gold reward,
        // so the two balances are checked apart.
        Assert.Equal(parts.GoldReward, PlayerGold.Instance.CurrentGold - gold);
        Assert.Equal(0, Coins);
        Assert.All(Saved(hotel).unitItems, part => Assert.Equal((1, true), (part.variationType, part.isUnlocked)));

        // A tick with nothing more to buy pays nothing again.
        hotel.OnSelect();
        parts.TickButtonPressed();
        _town.Run(1);
        Assert.Equal((1, 3), (unitXp.Count, Counter.Added.Count));
        Assert.Equal(4, Chest.Keys.Count);
    }

    [Fact]
    public void ConfirmingTheSameStyleAgainCountsNoChangeAndANewStyleOfABoughtPartIsCountedAndSaved()
    {
        // The data holds the part, its style and whether it is bought: part 2 starts bought in
        // style 3. Confirming 3 leaves the count at 0, and changing to 1 raises it to 1.
        var hotel = _town.Place<Unit>(Hotel, 92, 30, 20, 0, new UnitItemAbstractData(2, 3, true));
        var roof = Part(hotel, 2);
        var counts = AnalyticsDatabase.Instance!;

        hotel.OnSelect();
        hotel.UnitItem!.ChangeVariation(roof, 3, variationChanged: true);
        hotel.UnitItem.TickButtonPressed();
        Assert.Equal(0, counts.GetUnitItemVariationFrequency(Hotel, 2));

        hotel.OnSelect();
        hotel.UnitItem.ChangeVariation(roof, 1, variationChanged: true);
        hotel.UnitItem.TickButtonPressed();
        Assert.Equal(1, counts.GetUnitItemVariationFrequency(Hotel, 2));
        Assert.Equal(new UnitItemAbstractData(2, 1, true), Saved(hotel).unitItems.Single(part => part.type == 2));
        // With nothing left unpaid, the tick deselects the unit, unlike the tick that ends in the
        // low-coins popup.
        Assert.Null(_town.Layer.selectedBuilding);
    }

    [Fact]
    public void DroppingThePreviewOfAnUnboughtPartStopsItsSoundsAndABoughtPartsSoundsGoOn()
    {
        var hotel = _town.Place<Unit>(Hotel, 93, 30, 20, 0, new UnitItemAbstractData(1, 1, true));
        var (bought, previewed) = (Loop("bought"), Loop("previewed"));
        var parts = hotel.UnitItem!;
        parts.UnitItemProperties[0] = WithSound(parts.UnitItemProperties[0], bought);
        // WithSound builds new properties that carry neither the bought flag nor the current
        // style, so both are put back by hand for the part that counts as bought.
        parts.UnitItemProperties[0].isUnlocked = true;
        parts.UnitItemProperties[0].currentVariation = 1;
        parts.UnitItemProperties[1] = WithSound(parts.UnitItemProperties[1], previewed);

        hotel.OnSelect();
        parts.ChangeVariation(parts.UnitItemProperties[0], 1, variationChanged: true);
        parts.ChangeVariation(parts.UnitItemProperties[1], 1, variationChanged: true);
        _town.Step();
        Assert.True(Playing(previewed));
        parts.CancelButtonPressed();
        // A dropped sound may fade before it stops, so the town runs half a second past the
        // fade-out time.
        _town.Run(_town.Get<AudioConfigs>().AudioFadeOutDuration + 0.5f);

        Assert.Equal((false, true), (Playing(previewed), Playing(bought)));
        Assert.Equal(0, parts.UnitItemProperties[1].tempVariation);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(180)]
    public void ADroppedPreviewOfAnUnboughtPartLeavesTheViewOfEitherTurnAndTheBoughtPartStays(int rotation)
    {
        var hotel = _town.Place<Unit>(Hotel, 94, 30, 20, rotation, new UnitItemAbstractData(1, 1, true));
        var parts = hotel.UnitItem!;
        var (floor, roof) = (Part(hotel, 1), Part(hotel, 2));
        // Each turn has a node of its own with a rig below it, so the clips are read from the one
        // that matches the rotation placed.
        var shown = (rotation == 180 ? hotel.Rotation180 : hotel.Rotation0)!.Find<Rig>()!;

        hotel.OnSelect();
        parts.ChangeVariation(roof, 2, variationChanged: true);
        _town.Step();
        // Styles count from 1 and the list from 0, so style 2 is at index 1. The part's number is
        // also its track on the rig.
        Assert.Equal(roof.ItemVariations[1].skeletonAddress, shown.ClipOn(roof.Type));

        parts.CancelButtonPressed();
        _town.Run(1);
        // An unbought part has no style to return to, so its track must be empty, while the bought
        // part goes back to playing style 1.
        Assert.Null(shown.ClipOn(roof.Type));
        Assert.Equal(floor.ItemVariations[0].skeletonAddress, shown.ClipOn(floor.Type));
    }

    [Fact]
    public void APartBoughtForAQuestCountsAsItsStepOnceAsTheUnitIsLetGo()
    {
        // The quest recorder has to be bound while the scene is built, so this test makes a town
        // of its own beside the shared one.
        using var town = new PlaceablesTown(more: scene => Bind(scene.Single<QuestRecorder>()));
        var hotel = town.Place<Unit>(Hotel, 95, 30, 20, 0, new UnitItemAbstractData(1, 1, true), new UnitItemAbstractData(2, 0, false));
        var quests = town.Scene.Container.Resolve<QuestRecorder>();
        town.Owned().Coins = Part(hotel, 2).RequiredGold;

        hotel.OnSelect();
        hotel.UnitItem!.ChangeVariation(Part(hotel, 2), 1, variationChanged: true);
        hotel.UnitItem.TickButtonPressed();
        town.Run(1);
        // Registering the part raises the recorder's progress flag, and the step is completed once
        // the unit is let go with that flag up.
        Assert.Equal(["register 2 for 234", "complete 2 for 234"], quests.Calls);

        // Once shown, the completion is over: letting the unit go again counts nothing more.
        quests.CompletingQusetInProgress = false;
        hotel.OnSelect();
        town.Run(1);
        // The flag is up again before this deselection, so the flag is not what keeps the count at
        // two.
        quests.CompletingQusetInProgress = true;
        town.Layer.DeselectBuilding();
        Assert.Equal(2, quests.Calls.Count);
    }

    private static UnitItemProperties Part(Unit unit, int type) => unit.UnitItem!.UnitItemProperties.Single(part => part.Type == type);

    /// <summary>
    /// Copies only the part's number, price and styles, and gives every style the same clip.
    /// Whatever else the part had, its XP reward included, is left at its default.
    /// </summary>
    private static UnitItemProperties WithSound(UnitItemProperties part, AudioItem clip) => new()
    {
        Type = part.Type,
        RequiredGold = part.RequiredGold,
        ItemVariations = [.. part.ItemVariations.Select(style => new ItemVariation(style.name, style.type) { Audios = [clip] })],
    };

    /// <summary>
    /// The sound borrows the clip of an existing effect. It repeats, so one that nothing stops is
    /// still playing after the fade-out time and can't be mistaken for one that ended by itself.
    /// </summary>
    private AudioItem Loop(string name) => new()
    {
        Name = name,
        Clip = _town.Get<AudioItems>().MetaSFX.Stand.Clip,
        IsRepeat = true,
        AudioOutputType = AudioOutputType.MetaSFX,
    };

    /// <summary>
    /// A missing audio manager or a clip that it doesn't hold counts as not playing.
    /// </summary>
    private bool Playing(AudioItem clip) =>
        _town.Find<AudioManager>()?.FindCurrentAudioManagerItem(clip)?.AudioSource.IsPlaying == true;

    private Unit Selected(int type, int id)
    {
        // All four parts start locked in style 0, so any bought part or style seen later comes
        // from the test's own ticks.
        var locked = Enumerable.Range(1, 4).Select(part => new UnitItemAbstractData(part, 0, false));
        var unit = _town.Place<Unit>(type, id, 30, 20, 0, [.. locked]);
        unit.OnSelect();
        _town.Step();
        return unit;
    }

    /// <summary>
    /// Read from the database by the unit's identity, so the checks see what was stored and not the
    /// unit's own state.
    /// </summary>
    private static UnitAbstractData Saved(Unit unit) => ForegroundDatabase.Instance!.GetBuilding(unit.Identity);

    private static void Bind(Bindings scene) => scene.Single<ChestRecorder>().Single<LowGoldRecorder>().Single<XpCounter>();

    /// <summary>Stands in for the quests: writes down the parts registered and the steps completed, and shows a completion once a
    /// part is registered.</summary>
    private sealed class QuestRecorder : Component, IQuestCompletion
    {
        public List<string> Calls { get; } = [];

        public bool CompletingQusetInProgress { get; set; }

        public void RegisterForComplete(int itemType, int unitType)
        {
            Calls.Add($"register {itemType} for {unitType}");
            // Set here as the tests' sign that a completion is being shown; a test lowers it by
            // hand to end that.
            CompletingQusetInProgress = true;
        }

        public void CompleteQuest(int itemType, int unitType) => Calls.Add($"complete {itemType} for {unitType}");
    }

    /// <summary>Stands in for the HUD's chest: writes down the keys turned, and opens at <see cref="OpensAtKey"/>.</summary>
    private sealed class ChestRecorder : Component, IUnitRewardChest
    {
        public List<string> Keys { get; } = [];

        public string? OpensAtKey { get; set; }

        public int UnitType { get; set; }

        public int UnitItemCount { get; set; }

        public bool isLastUnitItem { get; private set; }

        public int lastUnitItemXP { get; set; }

        public IEnumerator<Wait> RewardMunuOpen(int unitType, int unitId, UnitItem parts)
        {
            // Opening the menu clears the mark left by an earlier key.
            isLastUnitItem = false;
            yield break;
        }

        public IEnumerator<Wait> RewardMunuClose()
        {
            yield break;
        }

        public void IdleRewardBoxAnimation()
        {
        }

        /// <summary>
        /// The body runs when the coroutine is first advanced, not when it is called, so a key is
        /// listed only if something runs the coroutine. While OpensAtKey is null, no named key
        /// marks the last part.
        /// </summary>
        public IEnumerator<Wait> KeyCR(string finalState)
        {
            Keys.Add(finalState);
            isLastUnitItem = finalState == OpensAtKey;
            yield break;
        }
    }

    /// <summary>Stands in for the HUD's XP counter, which the flow state credits the parts' XP to.</summary>
    private sealed class XpCounter : IXpCounter
    {
        public List<int> Added { get; } = [];

        /// <summary>
        /// Only lists the amount, so the player's level and XP stay as they were.
        /// </summary>
        public void AddResource(int amount) => Added.Add(amount);
    }

    /// <summary>Stands in for the low-coins popup: writes down what it was set up with when it opened.</summary>
    private sealed class LowGoldRecorder : Component, ILowGoldPopUp
    {
        private int _need;

        public List<(int Need, bool WithPlay)> Opened { get; } = [];

        public Action? Play { get; private set; }

        /// <summary>
        /// Setup has to come before Open, which records whatever was stored last; without it, the
        /// entry would show a need of 0 and no play action.
        /// </summary>
        public void Setup(int needGold, Action? onPlayClicked) => (_need, Play) = (needGold, onPlayClicked);

        public void Open() => Opened.Add((_need, Play is not null));
    }
}
