/*
 * Declares a wall view and its factory, whose methods throw NotImplementedException when called.
 */
namespace Pebblemoor.CoreGame.Pieces;

/// <summary>A wall's view.</summary>
public sealed class WallController
{
    public void DestroyWall() => throw new NotImplementedException();

    public sealed class Factory { public WallController Create(WallData data) => throw new NotImplementedException(); }
}
