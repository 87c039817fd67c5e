namespace Pebblemoor.Engine;

/// <summary>A rig file in one skin, ready to play; it never changes, so every rig and every game shares it.</summary>
public sealed class RigData
{
    public required string Name { get; init; }

    /// <summary>Null for the rig's own look.</summary>
    public required string? Skin { get; init; }

    public required IReadOnlyList<string> Skins { get; init; }

    public required IReadOnlyDictionary<string, Clip> Clips { get; init; }

    public required IReadOnlyDictionary<string, Burst> Bursts { get; init; }

    /// <summary>The clip that loops from the moment a rig is made.</summary>
    public required string? Start { get; init; }

    /// <summary>Every sprite that a part or a clip names; a pose refers to one by its place here.</summary>
    internal string[] Sprites { get; init; } = [];

    internal Part[] Parts { get; init; } = [];

    internal bool HasTrails { get; init; }

    /// <summary>The parts in an order that has each after its parent and its target.</summary>
    internal int[] SolveOrder { get; init; } = [];

    /// <summary>The parts, back to front.</summary>
    internal int[] DrawOrder { get; init; } = [];

    /// <summary>The value of every property of every part while no clip keys it.</summary>
    internal Vector4[] Rest { get; init; } = [];

    /// <summary>Every sprite that the rig can show, its trails and bursts included.</summary>
    public IEnumerable<string> SpriteNames => Sprites
        .Concat(Parts.Select(part => part.Trail?.Sprite).OfType<string>())
        .Concat(Bursts.Values.SelectMany(burst => burst.Sprites))
        .Distinct();

    public bool HasPart(string name) => Parts.Any(part => part.Name == name);

    public Clip Clip(string name) =>
        Clips.GetValueOrDefault(name) ?? throw new ArgumentException($"The rig \"{Name}\" has no clip \"{name}\".", nameof(name));

    public Burst Burst(string name) =>
        Bursts.GetValueOrDefault(name) ?? throw new ArgumentException($"The rig \"{Name}\" has no burst \"{name}\".", nameof(name));

    internal int IndexOfPart(string name)
    {
        for (var index = 0; index < Parts.Length; index++)
        {
            if (Parts[index].Name == name)
                return index;
        }

        throw new ArgumentException($"The rig \"{Name}\" has no part \"{name}\".", nameof(name));
    }
}
