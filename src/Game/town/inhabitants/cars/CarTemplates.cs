using Pebblemoor.Town.Inhabitants.Figures;
using Pebblemoor.Town.World.Effects;
using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.Town.Inhabitants.Cars;

/// <summary>Makes the pool's node of each kind of car: the car itself, and its body from content/rigs/town/cars.</summary>
public static class CarTemplates
{
    /// <summary>The kinds of car, which are also their pool tags.</summary>
    public static readonly IReadOnlyList<string> Kinds = ["taxi", "pickup", "van", "minibus"];

    /// <summary>How fast each kind drives, in cells a second on a straight road; a turn takes as long as a straight cell.</summary>
    private static readonly Dictionary<string, float> Speeds = new()
    {
        ["taxi"] = 0.9f,
        ["pickup"] = 0.75f,
        ["van"] = 0.7f,
        ["minibus"] = 0.6f,
    };

    private static readonly HashSet<string> Looping = [Car.DriveClip];

    /// <summary>The rig of a kind of car.</summary>
    public static string RigOf(string kind) => "town/cars/" + kind;

    /// <summary>A car of the kind, not yet on any road: the spawner's <c>Car.Setup</c> puts it on one.</summary>
    /// <exception cref="ArgumentException">For a kind that is none of <see cref="Kinds"/>.</exception>
    public static Node Make(string kind)
    {
        if (!Speeds.TryGetValue(kind, out var speed))
            throw new ArgumentException($"\"{kind}\" is no kind of car; the kinds are {string.Join(", ", Kinds)}.", nameof(kind));

        var iso = IsoWorldManager.Instance;
        const float FacingFront = 225;
        var node = new Node(kind) { Tag = kind };
        var model = node.Add(new Figure(RigOf(kind), Looping, FacingFront, forwardOffset: 180));
        model.Rig.StepsPerSecond = AmbientMotion.MoverStepsPerSecond;
        if (iso is not null)
            model.Position = Car.ModelPlace(iso, FacingFront);
        node.Attach(new Car { speed = speed });
        return node;
    }
}
