using Pebblemoor.Town.Inhabitants.Characters;

namespace Pebblemoor.Town.Inhabitants.WorldCharacter;

/// <summary>Chooses what its character does next, takes it there, and has it comment on what it sees.</summary>
public class Mind : Component
{
    public void Setup(Character character) => throw new NotImplementedException();

    public void Activate(bool on) => throw new NotImplementedException();

    public void SetInBuildingCharacterComment(Character character, int buildingType) => throw new NotImplementedException();

    public void SetGivenComment(string text) => throw new NotImplementedException();

    public void HideComment() => throw new NotImplementedException();
}
