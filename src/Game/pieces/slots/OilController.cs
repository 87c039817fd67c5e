namespace Pebblemoor.CoreGame.Pieces;

/// <summary>The oil on a slot.</summary>
public sealed class OilController
{
    public void ShowOil() => throw new NotImplementedException();
}
