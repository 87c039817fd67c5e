using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Repairs;

namespace Pebblemoor.Town.World.Buildings;

/// <summary>Lifts, moves and puts down its building, with the border of cells that shows where it may stand.</summary>
public class BuildingMoveHandler : Component, IHeldForMoving
{
    public Point2INT OriginPosition => throw new NotImplementedException("Comes with the placeables.");

    public bool IsUnitStanded => throw new NotImplementedException("Comes with the placeables.");

    public void Setup(string? border, bool border_on) => throw new NotImplementedException("Comes with the placeables.");

    public void Move(Point2INT p) => throw new NotImplementedException("Comes with the placeables.");

    public void Stand() => throw new NotImplementedException("Comes with the placeables.");

    public void Sit(bool sit_freshbuilding, bool new_position, bool play_sound) =>
        throw new NotImplementedException("Comes with the placeables.");

    public void PutAt(Point2INT p) => throw new NotImplementedException("Comes with the placeables.");

    public void ReturnToOriginPos() => throw new NotImplementedException("Comes with the placeables.");

    public bool CanSit() => throw new NotImplementedException("Comes with the placeables.");

    public void UpdateBorderStatus() => throw new NotImplementedException("Comes with the placeables.");

    public void Delete() => throw new NotImplementedException("Comes with the placeables.");
}
