using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.Town.Inhabitants.Cars;

/// <summary>A car that drives the car roads for show, turning at junctions.</summary>
public class Car : Component
{
    public void Setup(Point2INT cell, Point2INT heading) => throw new NotImplementedException();

    /// <summary>Lets go of the lanes it holds but the last two; called before it goes back to the pool.</summary>
    /// <remarks>The car and its node stay: this is not the engine's destruction, which it hides.</remarks>
    public new void Destroy() => throw new NotImplementedException();
}
