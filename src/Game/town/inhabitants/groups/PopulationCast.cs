using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Population;

namespace Pebblemoor.Town.Inhabitants.Groups;

/// <summary>The live town's cast: the population's characters, moved, turned and voiced through their own components.</summary>
public sealed class PopulationCast : IGroupCast
{
    public Character? Find(CharacterType type) => PopulationManager.Instance?.GetCharacter(type);

    public void SendToWalkways(CharacterType type) => PopulationManager.Instance?.SetupCharacter(type);

    public void Seat(Character character, Vector2 world, int depth, bool stop)
    {
        // Its walk's plan goes with it: a bench it had reserved or sat on is free again, and no stand-up comes later at the spot.
        character.mind.Activate(false);
        character.IsoSorting = false;
        character.SetPosition(world);
        character.SetZOrder(depth);
        character.StickCamera = false;
        if (stop)
            character.StopMoving(false);
        else
            character.Seeker.Stop();
    }

    public void Release(Character character) => character.IsoSorting = true;

    public void Face(Character character, Vector2 world) => character.LookAt(world);

    public bool Play(Character character, string animation)
    {
        var clips = character.Animation;
        switch (animation)
        {
            case "talk":
                clips.Talk();
                return true;
            case "stand":
                clips.Stand();
                return true;
            case "hand shake":
                clips.HandShake(null);
                return true;
            case "sit":
                clips.SitInBuilding();
                return true;
            case "clap":
                clips.ClapInBuilding();
                return true;
            default:
                return false;
        }
    }

    public void Comment(Character character, int buildingType) => character.mind.SetInBuildingCharacterComment(character, buildingType);

    public void Say(Character character, string text) => character.mind.SetGivenComment(text);

    public void Hush(Character character) => character.mind.HideComment();
}
