namespace Pebblemoor.Town.World.Buildings;

/// <summary>Shows a building: its first animation, lifted and put down, its drawing layer.</summary>
public class BuildingVisualHandler : Component
{
    public void Init() => throw new NotImplementedException("Comes with the placeables.");

    public void Active() => throw new NotImplementedException("Comes with the placeables.");

    public void Deactive() => throw new NotImplementedException("Comes with the placeables.");

    /// <summary>The building is lifted to be moved.</summary>
    public void Stand() => throw new NotImplementedException("Comes with the placeables.");

    /// <summary>The building is put down.</summary>
    public void Sit() => throw new NotImplementedException("Comes with the placeables.");

    /// <summary>The building was asked to stand where it may not.</summary>
    public void AlertCantSit() => throw new NotImplementedException("Comes with the placeables.");

    public void ChangeSortingLayer(string layer_name) => throw new NotImplementedException("Comes with the placeables.");
}
