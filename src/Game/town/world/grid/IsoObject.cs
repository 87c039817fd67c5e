namespace Pebblemoor.Town.World.Grid;

/// <summary>Puts a town object and the objects below it in isometric drawing order from its grid position.</summary>
public class IsoObject : Component
{
    public Point2INT Size { get; set; }

    public int SortOrder { get; private set; } = -1;

    public int ZSortOrder { get; private set; }

    public double AdditionalDegree { get; set; }

    public void ChangePosition(Vector2 position, double degree) => throw new NotImplementedException("Comes with the placeables.");

    public void ChangePosition(Point2INT cell, double degree) => ChangePosition(new Vector2(cell.x, cell.y), degree);

    public void UpdateViewElements(bool update) => throw new NotImplementedException("Comes with the placeables.");
}
