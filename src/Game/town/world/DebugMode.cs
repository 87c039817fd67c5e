namespace Pebblemoor.Town.World;

/// <summary>How much a town component writes to the log: a line of level L is written when the component's level is at least L.</summary>
public enum DebugMode
{
    Off,
    SoftDebug,
    HardDebug,
}
