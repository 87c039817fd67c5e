namespace Pebblemoor.Town.Inhabitants.Animals;

/// <summary>
/// The town's animals as the design gives them: the perches that the birds share, the points that they face from each perch, and the
/// animals themselves.
/// </summary>
/// <remarks>The perch at index i has the perch number i + 1, which the perch comments are keyed by.</remarks>
public sealed record TownAnimals(IReadOnlyList<AnimalPoint> Perches, IReadOnlyList<AnimalPoint> LookAt, IReadOnlyList<AnimalDesign> Animals)
{
    public const string File = "config/town-animals";
}

/// <summary>
/// A point of the town: with no <see cref="Unit"/>, a grid position in cells and a height above it in world units; with one, a point
/// of that large building's art in picture pixels right of and above its anchor, the footprint's bottom corner, as it stands unturned.
/// </summary>
public sealed record AnimalPoint(Vector2 At, int Unit = 0, float Height = 0);

/// <summary>One animal: its pool tag, its kinds and its flight time factor (a flight takes five times this many seconds).</summary>
public sealed record AnimalDesign(string Tag, Animal.AnimalType AnimalType, Animal.BirdType BirdType, int Speed);
