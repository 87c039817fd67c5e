namespace Pebblemoor.MapUI.Town.Guidance.Tutorials;

/// <summary>The pre-level popup's hints at the bomb, rainbow and double-rocket power-ups.</summary>
public sealed class PowerupsTutorial : Component
{
    public bool TutorialStarted { get; private set; }

    public void StartBombToturial() => throw new NotImplementedException();

    public void StartRainbowToturial() => throw new NotImplementedException();

    public void StartDoubleRocketToturial() => throw new NotImplementedException();
}
