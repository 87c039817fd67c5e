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

    /// <summary>The digit 1 of the top row or of the keypad.</summary>
    One,

    /// <summary>The digit 2 of the top row or of the keypad.</summary>
    Two,

    /// <summary>The function key that opens the developer options.</summary>
    F12,
}
