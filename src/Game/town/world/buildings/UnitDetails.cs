namespace Pebblemoor.Town.World.Buildings;

/// <summary>A large building's type, id, state and region, as its state is tracked.</summary>
public sealed class UnitDetails(int type, int id = -1)
{
    public int type { get; set; } = type;

    public int id { get; set; } = id;

    public UnitState state { get; private set; } = UnitState.Normal;

    public int region { get; set; } = -1;

    public BuildingIdentity Building => new(type, id);

    /// <summary>Takes the new state, except that an alarmed building is not robbed: it stays alarmed.</summary>
    public void SetState(UnitState new_state)
    {
        if (new_state == UnitState.Robbed && state == UnitState.Alarmed)
            return;
        state = new_state;
    }
}
