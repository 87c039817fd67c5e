namespace Pebblemoor.MapUI.Town.Guidance.Tutorials;

/// <summary>The idle nudge: after a while of nothing on the plain map it pulses the play button and gives a hint.</summary>
public sealed class TutorialLevel4 : Component
{
    public bool TutorialStarted { get; private set; }

    /// <summary>Half the seconds of plain map before the nudge.</summary>
    public float WAIT_TIME { get; set; } = 8;

    /// <summary>Starts it from its first step.</summary>
    public void StartLevel()
    {
        // Filled by the tutorial's own work; until then the conductor may start it and nothing happens.
    }
}
