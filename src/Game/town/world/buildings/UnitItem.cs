using Autofac;
using Pebblemoor.Foundation.Audio;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Services.Analytics;
using Pebblemoor.Town.World.Cameras;
using Pebblemoor.Town.World.Editing;
using Pebblemoor.Town.World.Flow;
using Pebblemoor.Town.World.Layers;
using Pebblemoor.Town.World.Pooling;
using Pebblemoor.Town.World.Repairs;
using Pebblemoor.Town.World.Saves;
using Pebblemoor.Town.World.Segments;
using Pebblemoor.Town.World.Xp;

namespace Pebblemoor.Town.World.Buildings;

/// <summary>
/// The parts of a large building: which are bought, which style each shows, and the building's look of a locked or a built unit.
/// The rig's track 0 carries the whole unit's look, and track n the style of the part of type n.
/// </summary>
/// <remarks>
/// <para>The unit menu previews styles through <see cref="ChangeVariation"/>, and its confirm button buys every previewed part that is
/// not bought yet, in order, until the coins run short. Coins are spent through the game's <see cref="ResourceManager"/> only.</para>
/// <para>Each bought part turns a key of the HUD's reward chest; the chest opened by the fourth key credits that part's XP at its exit
/// button, every other part's XP is registered with the town's flow state at once.</para>
/// </remarks>
public sealed class UnitItem(IEnumerable<UnitItemProperties> parts) : Component, IUnitPartRecords
{
    public const int RESORT_TYPE = 232;

    public const string LockedAnimation = "locked";

    public const string IdleAnimation = "idle";

    // A dropped preview melts away after this long, over as long again.
    private const float PreviewMixSeconds = 0.1f;

    private const int SecondPartType = 2;

    // The first-run tutorial's pointer over the second part's buy button.
    private const int SecondPartPointer = 5;

    private Unit? _unit;
    private IUnitRewardChest? _rewardChest;

    public static IReadOnlyList<string> idleStates { get; } = ["idle_0", "idle_1", "idle_2", "idle_3"];

    public static IReadOnlyList<string> keyStates { get; } = ["key_1", "key_2", "key_3", "key_4"];

    public static IReadOnlyList<string> closeStates { get; } = ["key_0_close", "key_1_close", "key_2_close", "key_3_close", "key_4_close"];

    /// <summary>In the order that the unit menu shows them.</summary>
    public UnitItemProperties[] UnitItemProperties { get; } = [.. parts];

    /// <summary>The unit's main view.</summary>
    public SkeletonController? unit_anim { get; init; }

    /// <summary>Further views that take the same parts' and whole unit's animations as the main one.</summary>
    public IReadOnlyList<SkeletonController> additionalSkeletons { get; init; } = [];

    /// <summary>0 unless set: nothing raises it.</summary>
    public int Level { get; set; }

    /// <summary>Granted when the last part is bought.</summary>
    public int XPReward { get; init; }

    /// <summary>Older gold granted when the last part is bought.</summary>
    public int GoldReward { get; init; }

    /// <summary>The part just bought for a quest; -1 for none.</summary>
    public int questItemType { get; private set; } = -1;

    /// <summary>No part is bought; true for a unit without parts too.</summary>
    public bool AllLocked => UnitItemProperties.All(part => !part.isUnlocked);

    public int UnitType => _unit?.Type ?? -1;

    /// <summary>The loops of every bought part, each followed by those of its confirmed style.</summary>
    public List<AudioItem> Audios =>
    [
        .. UnitItemProperties.Where(part => part.isUnlocked)
            .SelectMany(part => part.Audios.Concat(part.Variation(part.currentVariation)?.Audios ?? [])),
    ];

    private IEnumerable<SkeletonController> Views => unit_anim is null ? additionalSkeletons : additionalSkeletons.Prepend(unit_anim);

    /// <summary>What the saved record of a newly placed unit keeps of each part: its confirmed style and whether it is bought.</summary>
    public IEnumerable<UnitItemAbstractData> PartRecords() =>
        UnitItemProperties.Select(part => new UnitItemAbstractData(part.Type, part.currentVariation, part.isUnlocked));

    /// <summary>Restores the parts from the saved record: bought or not, their styles, and the unit's locked or built look.</summary>
    public void Setup(UnitAbstractData d)
    {
        _unit?.SubscribeOnUnitDeSelected(CompleteQuest);
        questItemType = -1;
        var anyUnlocked = false;
        foreach (var saved in d.unitItems)
        {
            foreach (var part in UnitItemProperties.Where(part => part.Type == saved.type))
            {
                part.isUnlocked = saved.isUnlocked;
                anyUnlocked |= saved.isUnlocked;
                if (saved.isUnlocked)
                    Show(part.ItemSceneObjects, true);
                if (part.Variation(saved.variationType) is not { } variation)
                    continue;
                part.currentVariation = part.tempVariation = variation.type;
                Loop(variation.skeletonAddress, part.Type);
            }
        }

        Loop(anyUnlocked ? IdleAnimation : LockedAnimation, 0);
    }

    /// <summary>Shows one style of a part; with <paramref name="variationChanged"/>, a real change of style switches its loops.</summary>
    public void ChangeVariation(UnitItemProperties properties, int variationType, bool variationChanged)
    {
        if (properties.Type == 1 && !properties.isUnlocked)
            GetReadyForShowDemoOfFirstItem();
        foreach (var variation in properties.ItemVariations.Where(variation => variation.type != variationType))
            Show(variation.variationSceneObjects, false);
        if (properties.Variation(variationType) is not { } chosen)
            return;

        Loop(chosen.skeletonAddress, properties.Type);
        Show(chosen.variationSceneObjects, true);
        var before = properties.Variation(properties.tempVariation);
        if (variationChanged && before != chosen)
            Node.Find<BuildingAudioHandler>()?.ChangeVariation(before?.Audios ?? [], chosen.Audios);
        properties.tempVariation = variationType;
    }

    /// <summary>Drops previews of unbought parts and shows the confirmed styles again; the locked look when nothing is bought.</summary>
    public void ResetVariations()
    {
        foreach (var part in UnitItemProperties.Where(part => !part.isUnlocked && part.tempVariation != 0))
        {
            // Every view took the preview, the other turn's too: left on one, that turn would show the part as bought.
            foreach (var view in Views)
                view.Skeleton?.QueueEmpty(part.Type, PreviewMixSeconds, PreviewMixSeconds);
            var shown = part.tempVariation - 1;
            if (shown >= 0 && shown < part.ItemVariations.Count)
            {
                Show(part.ItemVariations[shown].variationSceneObjects, false);

                // The preview's loops would otherwise play on until the map closes: the sounds follow only the bought parts.
                Node.Find<BuildingAudioHandler>()?.ChangeVariation(part.ItemVariations[shown].Audios, []);
            }
            part.tempVariation = 0;
            Show(part.ItemSceneObjects, false);
        }

        foreach (var part in UnitItemProperties.Where(part => part.isUnlocked))
            ChangeVariation(part, part.currentVariation, variationChanged: true);
        if (!AllLocked)
            return;

        foreach (var view in Views)
        {
            foreach (var part in UnitItemProperties)
                view.ClearTrack(part.Type);
        }

        Loop(LockedAnimation, 0);
        if (!GameController.IsEditMode && _unit is not null)
            SegmentLayer.Instance?.EnableSegmentForUnit(_unit);
    }

    /// <summary>The unit menu's confirm button: buys the previewed parts in order, stores the chosen styles, and lets the unit go.
    /// </summary>
    /// <remarks>A part whose price the coins do not reach opens the low-coins popup and ends it all: that part and the ones after it
    /// stay as they were, previews shown, and the unit stays selected.</remarks>
    public void TickButtonPressed()
    {
        foreach (var part in UnitItemProperties)
        {
            if (!part.isUnlocked && part.tempVariation != 0 && !Buy(part))
                return;
            ConfirmVariation(part);
        }

        ForeGroundLayer.Instance?.DeselectBuilding();
    }

    /// <summary>The low-coins popup's play button: the bought parts keep the styles previewed on them, up to the first part not bought.
    /// </summary>
    public void LowGoldPopUpPlay()
    {
        foreach (var part in UnitItemProperties)
        {
            if (!part.isUnlocked)
                break;
            ConfirmVariation(part, report: false);
        }
    }

    /// <summary>Unlocks the part; the first part of a unit opens its locked area first, behind <paramref name="overlay"/> when given.
    /// </summary>
    public void CheckForFirstItemAndUnlock(UnitItemProperties prop, Node? overlay)
    {
        if (AllLocked)
            StartRoutine(UnlockFirstItem(prop, overlay));
        else
            UnlockNewItem(prop);
    }

    /// <summary>As <see cref="CheckForFirstItemAndUnlock"/>, for the developer tools, which always give the menu's overlay.</summary>
    public void CheckForFirstItemAndUnlockWithoutWait(UnitItemProperties prop, Node overlay) => CheckForFirstItemAndUnlock(prop, overlay);

    /// <summary>Unlocks the part with the style it shows, saves it, starts its sounds and turns the chest's next key; the last part
    /// grants the unit's own reward.</summary>
    public void UnlockNewItem(UnitItemProperties prop)
    {
        var boughtBefore = UnitItemProperties.Count(part => part.isUnlocked);
        prop.isUnlocked = true;
        var clips = new List<AudioItem>(prop.Audios);
        Show(prop.ItemSceneObjects, true);
        if (prop.Variation(prop.tempVariation) is { } shown)
        {
            prop.currentVariation = prop.tempVariation = shown.type;
            clips.AddRange(shown.Audios);
            Loop(shown.skeletonAddress, prop.Type);
            Loop(IdleAnimation, 0);
            Show(shown.variationSceneObjects, true);
        }

        if (UnitItemProperties.All(part => part.isUnlocked))
        {
            PlayerXp.Instance.AddXp(XPReward, notify_levelup: true, this);
            PlayerGold.Instance.AddGold(GoldReward, this);
        }

        if (_unit is not null)
            ForegroundDatabase.Instance?.UnlockUnitItem(_unit.Id, _unit.Type, prop.Type);
        Node.Find<BuildingAudioHandler>()?.OpenItem(clips);
        IQuestCompletion.Instance?.RegisterForComplete(prop.Type, UnitType);
        questItemType = prop.Type;
        TurnChestKey(KeyState(boughtBefore));
        ReportUnlock(prop);
    }

    /// <summary>The chest's key that a part turns when <paramref name="boughtBefore"/> parts were bought before it.</summary>
    public static string KeyState(int boughtBefore) => boughtBefore is >= 0 and < 4 ? keyStates[boughtBefore] : keyStates[0];

    /// <summary>Not written: a unit grows by its parts and has no levels, and nothing calls it.</summary>
    public void Upgrade() => Log.Info($"Unit {UnitType} has no upgrade: it grows by its parts.");

    /// <summary>The unit menu's cancel button: the confirmed styles come back and the unit is let go.</summary>
    public void CancelButtonPressed()
    {
        ResetVariations();
        ForeGroundLayer.Instance?.DeselectBuilding();
    }

    /// <summary>Lifts the locked area off the unit and shows it built, for a preview of its first part.</summary>
    public void GetReadyForShowDemoOfFirstItem()
    {
        if (_unit is not null)
            SegmentLayer.Instance?.DisableSegmentForUnit(_unit);
        Loop(IdleAnimation, 0);
    }

    /// <summary>On the unit's deselection: a part bought for a quest that is being completed counts as its step.</summary>
    public void CompleteQuest()
    {
        if (IQuestCompletion.Instance is { CompletingQusetInProgress: true } quests && questItemType != -1)
            quests.CompleteQuest(questItemType, UnitType);
        questItemType = -1;
    }

    protected override void Awake() => _unit = Node.Get<Unit>();

    protected override void Start() => _rewardChest = IUnitRewardChest.Instance;

    private static T? Resolve<T>()
        where T : class => Stage.Current.Scenes.Project.Container.ResolveOptional<T>();

    /// <summary>Pays for the part and unlocks it; false, with the low-coins popup open, when the coins fall short.</summary>
    private bool Buy(UnitItemProperties part)
    {
        if (Resolve<ResourceManager>() is not { } resources)
        {
            Log.Error($"Part {part.Type} of unit {UnitType} cannot be bought: the game has no resource manager.");
            return false;
        }

        if (!resources.TrySpendCoins(part.RequiredGold))
        {
            var coins = Resolve<PreferencesManager>()?.ResourcesData.Coins ?? 0;
            Resolve<AnalyticsEventEmitter>()?.Resource.InventoryFailed(InventoryFailedOrigin.UnitItem, part.RequiredGold - coins, 0);
            if (ILowGoldPopUp.Instance is { } popUp)
            {
                popUp.Setup(part.RequiredGold, LowGoldPopUpPlay);
                popUp.Open();
            }
            else
            {
                Log.Error($"Part {part.Type} of unit {UnitType} lacks coins, and the town has no low-coins popup to say so.");
            }

            return false;
        }

        if (part.Type == SecondPartType)
            Stage.Scenes.Scene.Lookup<ITownTutorials>()?.HideUnitMenuPointer(SecondPartPointer);
        CheckForFirstItemAndUnlock(part, null);
        if (Chest is { isLastUnitItem: true } chest)
        {
            chest.lastUnitItemXP = part.XpReward;
            return true;
        }

        Resolve<UISFXManager>()?.PlayOpenShop();
        if (StateManager.Instance is { } flow)
            flow.RegisterAddXp(part.XpReward);
        else
            Log.Error($"The {part.XpReward} XP of part {part.Type} of unit {UnitType} are lost: the town has no flow state.");
        return true;
    }

    /// <summary>The style shown on the part becomes its own and is saved; with <paramref name="report"/>, a change is counted.</summary>
    private void ConfirmVariation(UnitItemProperties part, bool report = true)
    {
        var shown = part.tempVariation;
        if (report && part.currentVariation != shown)
            ReportVariation(part, shown);
        part.currentVariation = shown;
        ChangeVariation(part, shown, variationChanged: false);
        part.tempVariation = shown;
        if (_unit is not null)
            ForegroundDatabase.Instance?.ChangeVariation(_unit.Id, _unit.Type, part.Type, shown, false);
    }

    private IEnumerator<Wait> UnlockFirstItem(UnitItemProperties prop, Node? overlay)
    {
        overlay?.IsActive = true;
        if (_unit is not null)
            SegmentLayer.Instance?.OpenUnit(_unit);
        UnlockNewItem(prop);
        overlay?.IsActive = false;
        yield return Wait.Frame;
    }

    private IUnitRewardChest? Chest => _rewardChest ??= IUnitRewardChest.Instance;

    private void TurnChestKey(string key)
    {
        if (Chest is not { } chest)
            return;
        chest.IdleRewardBoxAnimation();
        StartRoutine(chest.KeyCR(key));
    }

    private string UnitName => _unit?.Properties?.Name ?? "";

    private void ReportVariation(UnitItemProperties part, int variation)
    {
        if (AnalyticsDatabase.Instance is not { } counts)
            return;
        counts.AddUnitItemVariationFrequency(UnitType, part.Type, counts.GetUnitItemVariationFrequency(UnitType, part.Type));
        var count = counts.GetUnitItemVariationFrequency(UnitType, part.Type);
        Resolve<AnalyticsEventEmitter>()?.MetaProgress.UnitItemVariation(UnitName, UnitType, part.Type, variation, count);
    }

    private void ReportUnlock(UnitItemProperties prop)
    {
        if (Resolve<AnalyticsEventEmitter>() is not { } analytics)
            return;
        var gems = IQuestCompletion.Instance?.QuestGemReward(prop.Type, UnitType) ?? 0;
        analytics.MetaProgress.UnitItemUnlock(
            UnitName, UnitType, prop.Type, prop.currentVariation, gems, prop.RequiredGold, prop.XpReward);
        analytics.Resource.SinkCoinForUnitItem(UnitType, prop.Type, prop.RequiredGold);
    }

    private void Loop(string animation, int track)
    {
        foreach (var view in Views)
            view.SetAnimation(animation, loop: true, trackIndex: track);
    }

    private static void Show(IEnumerable<Node> objects, bool on)
    {
        foreach (var node in objects)
            node.IsActive = on;
    }
}
