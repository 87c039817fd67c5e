using Pebblemoor.Town.Inhabitants.Animals;
using Pebblemoor.Town.Inhabitants.Comments;

namespace Pebblemoor.Town.Inhabitants.WorldCharacter;

/// <summary>What a bird says from its perch.</summary>
public class BirdMind : Component
{
    /// <summary>Seconds that a bird's remark stays.</summary>
    public const float CommentTime = 8;

    public Bird? _bird { get; private set; }

    public void Setup(Bird bird) => _bird = bird;

    /// <summary>A bird's mind has nothing to switch on or off.</summary>
    public void Activate(bool on)
    {
    }

    /// <summary>Shows a remark of the perch over the bird for a while; a perch with no remark says nothing.</summary>
    /// <param name="bird">The bird's node, which carries its bubble.</param>
    /// <param name="perch">The perch number: its index among the perches plus one, 0 for none.</param>
    public void ShowComment(Node bird, int perch)
    {
        if (MindsController.Instance?.GetAnimalComment(perch) is not { Length: > 0 } comment)
            return;
        var bubble = bird.Find<CommentClient>() ?? throw new InvalidOperationException($"{bird} carries no comment bubble.");
        bubble.Setup(comment);
        bubble.Show();
        bubble.HideAfter(CommentTime);
    }
}
