namespace Pebblemoor.Town.Inhabitants.Characters;

/// <summary>Plays a character's clips by what it does.</summary>
public class CharacterAnimationController : Component
{
    public const float ClapTime = 3.7f;
    public const float HandShakeTime = 6;

    public void Stand() => throw new NotImplementedException();

    public void Walk() => throw new NotImplementedException();

    public void Clap(Action? callback) => throw new NotImplementedException();

    public void HandShake(Action? callback) => throw new NotImplementedException();

    public void SitToStand() => throw new NotImplementedException();

    public void StandToSit() => throw new NotImplementedException();

    public void Sit() => throw new NotImplementedException();

    public void SitInBuilding() => throw new NotImplementedException();

    public void ClapInBuilding() => throw new NotImplementedException();

    public void Talk() => throw new NotImplementedException();

    public void Phone() => throw new NotImplementedException();

    public bool HasClip(string name) => throw new NotImplementedException();

    public float GetClipLength(string name) => throw new NotImplementedException();
}
