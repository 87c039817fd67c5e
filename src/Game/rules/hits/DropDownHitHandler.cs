namespace Pebblemoor.CoreGame.Rules;

/// <summary>Collects a drop-down that has reached a landing slot.</summary>
public sealed class DropDownHitHandler
{
    public void Handle(Int2 coord) => throw new NotImplementedException();
}
