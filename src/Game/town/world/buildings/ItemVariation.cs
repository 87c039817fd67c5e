using Pebblemoor.Foundation.Audio;

namespace Pebblemoor.Town.World.Buildings;

/// <summary>One style of a large building's part: what shows and sounds while it is shown, and the animation that draws it.</summary>
public sealed class ItemVariation(string name, int type)
{
    public string name { get; } = name;

    /// <summary>1 for the first style of the part, 2 for the second, and so on.</summary>
    public int type { get; } = type;

    /// <summary>The picture of the style in the unit menu.</summary>
    public string? uiSprite { get; init; }

    public string? deactiveSprite { get; init; }

    public IReadOnlyList<Node> variationSceneObjects { get; init; } = [];

    public IReadOnlyList<AudioItem> Audios { get; init; } = [];

    /// <summary>The animation that shows the style on the part's track.</summary>
    public string skeletonAddress => "unit_" + name;
}
