namespace Pebblemoor.Town.World.Buildings;

/// <summary>Told, below a building restored from its saved record, once the building has set itself up.</summary>
public interface IUnitSetup
{
    void Setup();
}

/// <summary>Told, below a building, that it was selected or deselected, before the building's own part of it.</summary>
public interface IUnitSelection
{
    void OnSelect();

    void OnDeselect();
}

/// <summary>Told, below a newly bought building, that it was made, or that its purchase was given up before it was placed.</summary>
public interface IUnitCreation
{
    void UnitCreated();

    void UnitCreationUncompleted();
}

/// <summary>Told, below a newly bought building, that it was placed and paid for.</summary>
public interface IUnitDeployed
{
    void OnNewUnitDeployed();
}

/// <summary>Told, below a newly placed building, that it took its final id.</summary>
public interface IUnitChangeId
{
    void ChangeId(int old_id, int new_id);
}

/// <summary>Told by a building's move handler that the building was lifted, moved while held, or put down.</summary>
public interface IUnitMoved
{
    void OnUnitStand();

    void OnUnitPositionChangedTemporary(Grid.Point2INT new_pos);

    void OnUnitSit();
}

/// <summary>Collected below a building for a change of its state; nothing tells it yet.</summary>
public interface IUnitStateChangeHandler
{
    void OnChangeUnitState(UnitState old_state, UnitState new_state);
}

/// <summary>Collected below a building to ask whether it may be deleted; nothing asks yet.</summary>
public interface IUnitDeleteHandler
{
    bool CanDelete();
}
