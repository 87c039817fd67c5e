namespace Pebblemoor.Engine;

/// <summary>The keys that the game listens to, besides typed text.</summary>
public enum Key
{
    /// <summary>The back key.</summary>
    Escape,
    Enter,
    Backspace,

    /// <summary>The space bar, which the map editor holds to paint with a drag.</summary>
    Space,
}
