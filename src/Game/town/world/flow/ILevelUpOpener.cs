namespace Pebblemoor.Town.World.Flow;

/// <summary>The HUD's level-up popup as the flow state sees it: whether a level-up waits to be shown, and the way to show it.</summary>
public interface ILevelUpOpener
{
    /// <summary>A level reached is waiting for its popup.</summary>
    bool mustOpen { get; }

    /// <summary>Shows the next waiting level-up; nothing when none waits or one is already up.</summary>
    void OpenPanel();
}
