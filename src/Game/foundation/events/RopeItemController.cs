using Pebblemoor.Foundation.UI;

namespace Pebblemoor.Foundation.Events;

/// <summary>A widget that hangs on the rope: a body on a medallion and a bar below it, each on a bone of its own.</summary>
public abstract class RopeItemController : Node
{
    protected RopeItemController(string buttonName)
    {
        Button = new Button(buttonName) { Size = new(210), Children = { Medallion } };
        Add(Body).Add(Button);
        Add(ProgressBar);
    }

    public Button Button { get; }

    protected BoneFollower Body { get; } = new();

    protected BoneFollower ProgressBar { get; } = new();

    protected Sprite Medallion { get; } = new("events/medallion");

    public void SetupPosition(Rig rope, string positionBoneName, string progressBarBoneName)
    {
        Body.Follow(rope, positionBoneName);
        ProgressBar.Follow(rope, progressBarBoneName);
    }
}
