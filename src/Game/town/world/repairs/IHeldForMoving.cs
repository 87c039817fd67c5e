namespace Pebblemoor.Town.World.Repairs;

/// <summary>A building's move handler, which knows whether the building is lifted to be moved.</summary>
public interface IHeldForMoving
{
    bool IsUnitStanded { get; }
}
