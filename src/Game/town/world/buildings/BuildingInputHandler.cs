namespace Pebblemoor.Town.World.Buildings;

/// <summary>Takes the pointer on a building: a tap selects it, a press held long enough lifts it, a drag moves it.</summary>
public class BuildingInputHandler : Component
{
    public void Active() => throw new NotImplementedException("Comes with the placeables.");

    public void Deactive() => throw new NotImplementedException("Comes with the placeables.");
}
