using Pebblemoor.Foundation.Audio;
using Pebblemoor.Town.World.Editing;
using Pebblemoor.Town.World.Layers;
using Pebblemoor.Town.World.Pooling;
using Pebblemoor.Town.World.Segments;

namespace Pebblemoor.Town.World.Buildings;

/// <summary>
/// The parts of a large building: which are bought, which style each shows, and the building's look of a locked or a built unit.
/// The rig's track 0 carries the whole unit's look, and track n the style of the part of type n.
/// </summary>
/// <remarks>Buying parts and previewing styles come with the unit menu; until then a unit shows what its saved record holds.</remarks>
public sealed class UnitItem(IEnumerable<UnitItemProperties> parts) : Component
{
    public const int RESORT_TYPE = 232;

    public const string LockedAnimation = "locked";

    public const string IdleAnimation = "idle";

    // A dropped preview melts away after this long, over as long again.
    private const float PreviewMixSeconds = 0.1f;

    private Unit? _unit;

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
            unit_anim?.Skeleton?.QueueEmpty(part.Type, PreviewMixSeconds, PreviewMixSeconds);
            var shown = part.tempVariation - 1;
            if (shown >= 0 && shown < part.ItemVariations.Count)
                Show(part.ItemVariations[shown].variationSceneObjects, false);
            part.tempVariation = 0;
            Show(part.ItemSceneObjects, false);
        }

        foreach (var part in UnitItemProperties.Where(part => part.isUnlocked))
            ChangeVariation(part, part.currentVariation, variationChanged: true);
        if (!AllLocked)
            return;

        foreach (var part in UnitItemProperties)
            unit_anim?.ClearTrack(part.Type);
        Loop(LockedAnimation, 0);
        if (!GameController.IsEditMode && _unit is not null)
            SegmentLayer.Instance?.EnableSegmentForUnit(_unit);
    }

    /// <summary>The unit menu's confirm button: buys the previewed parts in order, stores the chosen styles, and lets the unit go.
    /// </summary>
    public void TickButtonPressed() => throw new NotImplementedException("buying parts is being written");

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
