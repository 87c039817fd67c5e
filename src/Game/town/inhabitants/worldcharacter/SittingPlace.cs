using Pebblemoor.Town.Inhabitants.Characters;

namespace Pebblemoor.Town.Inhabitants.WorldCharacter;

/// <summary>A seat of the town, with the point that the one sitting on it faces.</summary>
public class SittingPlace : Component
{
    public Vector2 Position => Node.WorldPosition;

    public void WantToSit(Character character) => throw new NotImplementedException();

    public void Sit(float seconds) => throw new NotImplementedException();

    public void Stand() => throw new NotImplementedException();
}
