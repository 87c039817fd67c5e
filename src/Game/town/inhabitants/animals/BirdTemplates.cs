using Pebblemoor.Town.Inhabitants.Comments;
using Pebblemoor.Town.Inhabitants.Figures;
using Pebblemoor.Town.Inhabitants.WorldCharacter;
using Pebblemoor.Town.World.Effects;

namespace Pebblemoor.Town.Inhabitants.Animals;

/// <summary>Makes the pool's template of a bird: the flown node with its bird, mind, clips, bubble and tap, and its figure.</summary>
public static class BirdTemplates
{
    /// <summary>The pool tags of the birds, with the kind of each.</summary>
    public static IReadOnlyDictionary<string, Animal.BirdType> Tags { get; } = new Dictionary<string, Animal.BirdType>
    {
        ["Ruzo"] = Animal.BirdType.Ruzo,
        ["Zide"] = Animal.BirdType.Zide,
    };

    /// <summary>The clips that repeat until another plays.</summary>
    public static IReadOnlySet<string> Looping { get; } = new HashSet<string> { "idle", "fly" };

    /// <summary>Birds sit on roofs and fly over the town, so they draw over everything standing in it.</summary>
    public static Sorting Sorting { get; } = new(SortingLayer.World, 1 << 22);

    /// <summary>The birds are drawn a little larger than life, to read at the town's widest view.</summary>
    public const float FigureScale = 1.4f;

    /// <summary>The tappable box around a bird, in world units from its feet.</summary>
    public static Vector2 TapSize { get; } = new(0.9f, 0.9f);

    /// <summary>World units from a bird's feet to just over its crest, where its speech bubble points.</summary>
    public const float HeadHeight = 0.7f;

    /// <summary>The rig of a bird's tag: "town/birds/ruzo" for "Ruzo".</summary>
    public static string RigOf(string tag) => $"town/birds/{tag.ToLowerInvariant()}";

    /// <summary>A new bird of the tag, facing along the grid's +x; a bird has a plain speech bubble and no quest bubble.</summary>
    /// <param name="playerName">The player's saved name, which takes the place of each at sign of a remark.</param>
    /// <exception cref="ArgumentException">The tag is not a bird's.</exception>
    public static Node Make(string tag, Func<string> playerName, string? rig = null)
    {
        if (!Tags.TryGetValue(tag, out var kind))
            throw new ArgumentException($"\"{tag}\" is not the tag of a bird; the birds are {string.Join(", ", Tags.Keys)}.", nameof(tag));
        var root = new Node(tag) { Sorting = Sorting };
        var figure = root.Add(new Figure(rig ?? RigOf(tag), Looping) { Scale = new Vector2(FigureScale) });
        figure.Rig.StepsPerSecond = AmbientMotion.MoverStepsPerSecond;
        figure.Clips.Play("idle");
        root.Attach(new BoxCollider { Size = TapSize, Offset = new Vector2(0, TapSize.Y / 2) });
        root.Attach(new BirdTapHandler());
        var bubble = root.Add(new SpeechBubble("CommentBubble", quest: false, HeadHeight));
        root.Attach(new CommentClient(playerName).With(bubble, quest: null));
        var clips = root.Attach(new AnimalAnimationController { animation = figure.Clips });
        var mind = root.Attach(new BirdMind());
        var bird = root.Attach(new Bird { BirdType = kind, _3dModel = figure, _animalAnimationController = clips, mind = mind });
        bird.GO = root;
        mind.Setup(bird);
        return root;
    }
}
