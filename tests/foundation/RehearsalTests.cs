namespace Pebblemoor.Tests;

/// <summary>The unseen level that the start plays on another thread, where nobody would see it fail.</summary>
public sealed class RehearsalTests
{
    // It opens the level's retry popup once the level is under way: a level that had not come that far by then, or a scene without
    // the popup, would end the rehearsal early, silently, and leave the player's first popup and rigs cold again.
    [Fact]
    public void PlaysTheLevelAndItsPopupToTheEnd() => Pebblemoor.Rehearsal.Play();
}
