namespace Pebblemoor.Town.Inhabitants.Animals;

/// <summary>One animal of the town as the design gives it: its pool tag, kind, perches and the points it faces from them.</summary>
public class Animal
{
    public Animal()
    {
    }

    public Animal(string tag, AnimalType animalType, List<Node> positions, int speed)
    {
        Tag = tag;
        this.animalType = animalType;
        Positions = positions;
        Speed = speed;
    }

    public enum AnimalType
    {
        None = 0,
        Bird = 1,
    }

    public enum BirdType
    {
        None = 0,
        Zide = 1,
        Ruzo = 2,
    }

    public string Tag { get; set; } = "";

    /// <summary>The node that the per-frame step moves.</summary>
    public Node? animalGO { get; set; }

    public AnimalType animalType { get; set; }

    public BirdType birdType { get; set; }

    /// <summary>The perches; the one at index i has the perch number i + 1.</summary>
    public List<Node> Positions { get; set; } = [];

    public List<Node> LookAtPositions { get; set; } = [];

    /// <summary>The perches that the animal may use, set when it is seated.</summary>
    public List<Vector2> AvailablePositions { get; private set; } = [];

    /// <summary>Where the animal was seated.</summary>
    public Vector2 CurrentPosition { get; private set; }

    /// <summary>A flight takes five times this many seconds.</summary>
    public int Speed { get; set; } = 1;

    public void SetAvailablePositions(List<Vector2> positions) => AvailablePositions = positions;

    public void SetCurrentPositions(Vector2 position) => CurrentPosition = position;

    /// <summary>Does nothing: a bird flies through its <see cref="Bird"/>.</summary>
    public virtual void Move(Animal animal, Vector2 point)
    {
    }

    /// <summary>Does nothing: a bird flies through its <see cref="Bird"/>.</summary>
    public virtual void Move(Node animal, string tag, int speed, Vector2 point)
    {
    }
}
