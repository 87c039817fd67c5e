using Pebblemoor.Foundation.Audio;

namespace Pebblemoor.Town.World.Buildings;

/// <summary>One part of a large building: its design, its styles, what it shows once bought, and which style it shows now.</summary>
public sealed class UnitItemProperties
{
    public string Name { get; init; } = "";

    /// <summary>The part's type, 1 to 4, which is also its track on the building's rig.</summary>
    public required int Type { get; init; }

    /// <summary>The match-3 levels that must be won before it is sold.</summary>
    public int RequiredCoreLevel { get; init; }

    /// <summary>In coins.</summary>
    public int RequiredGold { get; init; }

    public int XpReward { get; init; }

    public string Title { get; init; } = "";

    /// <summary>Bought; nothing locks it again.</summary>
    public bool isUnlocked { get; set; }

    /// <summary>The tab icons of the unit menu.</summary>
    public string? activeUISprite { get; init; }

    public string? deactiveUISprite { get; init; }

    public IReadOnlyList<ItemVariation> ItemVariations { get; init; } = [];

    /// <summary>Shown once the part is bought.</summary>
    public IReadOnlyList<Node> ItemSceneObjects { get; init; } = [];

    /// <summary>The part's ambient loops once bought.</summary>
    public IReadOnlyList<AudioItem> Audios { get; init; } = [];

    public List<Node> CharactersTransform { get; init; } = [];

    public Node? CharacterLookAtPosition { get; init; }

    public Building.AnimationName animationName { get; init; }

    public bool IsCharacterSitted { get; init; }

    /// <summary>The style last confirmed and saved; 0 for none.</summary>
    public int currentVariation { get; set; }

    /// <summary>The style shown now, a preview until confirmed; 0 for none.</summary>
    public int tempVariation { get; set; }

    /// <summary>The style of that type; none for 0 or a type that the part lacks.</summary>
    public ItemVariation? Variation(int type) => ItemVariations.FirstOrDefault(variation => variation.type == type);
}
