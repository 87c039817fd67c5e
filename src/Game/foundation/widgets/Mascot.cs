namespace Pebblemoor.Foundation.Widgets;

/// <summary>The parrot on its mound of sand, keeping a popup company from the right. Its feet are at the origin.</summary>
public sealed class Mascot : Node
{
    private readonly Rig _parrot;

    public Mascot(string mood = "idle")
    {
        Add(new Sprite("map/perch") { Position = new(0, -14) });
        _parrot = Add(new Rig("characters/parrot") { Scale = new(-1, 1) });
        Play(mood);
    }

    /// <summary>Loops "idle", "talk", "cheer" or "sad".</summary>
    public void Play(string mood) => _parrot.Play(mood, loop: true);

    /// <summary>A mascot for a panel's children, which stands at its lower right corner.</summary>
    public static Mascot BesidePanel(string mood) => new(mood) { Anchor = Anchors.BottomRight, Position = new(130, 60) };
}
