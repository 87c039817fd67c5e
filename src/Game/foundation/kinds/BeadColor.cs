namespace Pebblemoor.Foundation.Kinds;

/// <summary>The colours that beads match by.</summary>
public enum BeadColor
{
    None,
    Blue,
    Red,
    Green,
    Yellow,
    Purple,
    Pink,
}
