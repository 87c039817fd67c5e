namespace Pebblemoor.Town.World.Editing.Areas;

/// <summary>The list of buttons on a composer tool's panel, one per thing the tool can place, built by the HUD.</summary>
public interface IToolButtons
{
    /// <summary>Removes every button.</summary>
    void Clear();

    /// <summary>Adds a button with the title, which calls back when pressed.</summary>
    void Add(string title, Action pressed);
}
