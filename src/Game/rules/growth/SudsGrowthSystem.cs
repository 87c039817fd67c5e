namespace Pebblemoor.CoreGame.Rules;

/// <summary>Spreads suds to one neighbouring slot after a move that hit none.</summary>
public sealed class SudsGrowthSystem : ISystem
{
    public void Operate(Action? callback = null) => throw new NotImplementedException();
}
