/*
 * Builds the parrot when the canvas starts, flies it once from left to right and then destroys the
 * canvas.
 */
using Autofac;

namespace Pebblemoor.Pieces.Hud;

/// <summary>The parrot flies across the board with its gift.</summary>
public sealed class ParrotEntranceAnimationController() : Canvas(SortingLayer.OverInterface)
{
    private const float FlightSeconds = 1.7f;

    private static readonly Vector2 From = new(-1150, -120);
    private static readonly Vector2 To = new(1250, 260);

    protected override void Start()
    {
        var parrot = Add(new Rig("characters/parrot") { Position = From, Scale = new(0.8f) });
        // As a child of the parrot, the gift shares its flight and its scale.
        parrot.Add(new Sprite("icons/gift") { Position = new(0, -50) });
        parrot.Play("fly", loop: true);
        // Destroy is the canvas's own, so nothing has to remove the parrot separately.
        parrot.MoveTo(To, FlightSeconds, Ease.OutSine).OnComplete(Destroy);
    }

    public sealed class Factory(ILifetimeScope scope) : Factory<ParrotEntranceAnimationController>(scope);
}
