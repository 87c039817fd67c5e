namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Masks a slot outside the current region.</summary>
public sealed class FadeController
{
    public void FadeIn() => throw new NotImplementedException();

    public void FadeOut() => throw new NotImplementedException();
}
