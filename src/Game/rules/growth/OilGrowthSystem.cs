namespace Pebblemoor.CoreGame.Rules;

/// <summary>Spreads oil to one neighbouring slot after a move that cleaned none.</summary>
public sealed class OilGrowthSystem : ISystem
{
    public void Operate(Action? callback = null) => throw new NotImplementedException();
}
