namespace Pebblemoor.MapUI.Town.Guidance.Tutorials;

/// <summary>Moving a decoration: hold it, move it, and confirm or cancel the move.</summary>
public sealed class TutorialItemMovement : Component
{
    public bool TutorialStarted { get; private set; }

    /// <summary>Until the tutorial moves the building itself, no drag moves one.</summary>
    public bool IsDragged { get; private set; }

    /// <summary>Starts it from its first step.</summary>
    public void StartLevel()
    {
        // Filled by the tutorial's own work; until then the conductor may start it and nothing happens.
    }
}
