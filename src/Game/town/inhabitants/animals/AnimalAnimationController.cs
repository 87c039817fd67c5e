using Pebblemoor.Town.Inhabitants.Figures;

namespace Pebblemoor.Town.Inhabitants.Animals;

/// <summary>Plays a bird's clips on its figure: a bird without a clip player flies and turns without them.</summary>
public class AnimalAnimationController : Component
{
    /// <summary>The clips of a flight and of a perch that stopping or clearing takes away; "idle" stays.</summary>
    private static readonly string[] Actions = ["fly", "phone", "tap", "landing", "take_off"];

    /// <summary>The figure's clip player; by default that of the first figure on the node or under it.</summary>
    public ClipPlayer? animation { get; set; }

    public void Fly() => animation?.Play("fly");

    public void TakeOff() => animation?.Play("take_off");

    /// <summary>Plays the landing and then the idle clip.</summary>
    public void Landing()
    {
        animation?.Play("landing");
        animation?.Queue("idle");
    }

    public void Idle() => animation?.Play("idle");

    public void Tap() => animation?.Play("tap");

    public void Phone() => animation?.Play("phone");

    public void StopAnimation()
    {
        var player = Player;
        foreach (var clip in Actions)
            player.Stop(clip);
    }

    public void ClearAnimation()
    {
        var player = Player;
        foreach (var clip in Actions)
            player.Remove(clip);
    }

    public bool HasClip(string name) => Player.HasClip(name);

    protected override void Awake() => animation ??= Node.Find<Figure>()?.Clips;

    private ClipPlayer Player =>
        animation ?? throw new InvalidOperationException($"{Node} has no clip player to stop or look up clips in.");
}
