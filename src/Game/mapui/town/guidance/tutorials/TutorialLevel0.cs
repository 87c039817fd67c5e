namespace Pebblemoor.MapUI.Town.Guidance.Tutorials;

/// <summary>The first visit: the boat lands, the three friends welcome the player, the resort's first part is bought and the first
/// level begins.</summary>
public sealed class TutorialLevel0 : Component
{
    public bool TutorialStarted { get; private set; }

    /// <summary>The large building that it leads to.</summary>
    public int unitType { get; set; } = 232;

    /// <summary>The pointers at the unit menu: 0 at the building, 1 to 3 at the style buttons, 5 at the open button.</summary>
    public IReadOnlyList<Node> unitMenuPointers { get; } = [];

    /// <summary>Starts it from its first step.</summary>
    public void StartLevel()
    {
        // Filled by the tutorial's own work; until then the conductor may start it and nothing happens.
    }

    /// <summary>The building input's report that the tutorial's building was tapped.</summary>
    public void BuildingClicked() => throw new NotImplementedException();

    public void LeftButtonPressed() => throw new NotImplementedException();

    public void MidlleButtonPressed() => throw new NotImplementedException();

    public void ThirdButtonPressed() => throw new NotImplementedException();

    public void BuyButtonClicked() => throw new NotImplementedException();

    /// <summary>Play was pressed in the pre-level popup: the tutorial is done.</summary>
    public void Finish() => throw new NotImplementedException();
}
