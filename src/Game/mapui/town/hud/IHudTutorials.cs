namespace Pebblemoor.MapUI.Town.Hud;

/// <summary>What the HUD asks of the tutorials' conductor, which the guidance puts into the map scene; without one nothing is held.
/// </summary>
public interface IHudTutorials
{
    /// <summary>The build-shop or the quest tutorial is under way, and the XP dialog must not open over it.</summary>
    bool HoldsXpDialog { get; }

    /// <summary>The first-run tutorial is under way: the unit menu leads through its styles one button at a time.</summary>
    bool FirstRunTutorialStarted => false;

    /// <summary>The first-run tutorial's steps on the unit menu's first, second and third style.</summary>
    void LeftButtonPressed()
    {
    }

    void MiddleButtonPressed()
    {
    }

    void ThirdButtonPressed()
    {
    }

    /// <summary>Hides one of the first-run tutorial's pointers at the unit menu, counted from 0.</summary>
    void HideUnitMenuPointer(int index)
    {
    }
}
