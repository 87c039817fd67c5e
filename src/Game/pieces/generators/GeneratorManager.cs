namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Chooses what a generator drops.</summary>
public sealed class GeneratorManager
{
    public GeneratorData GeneratorData => throw new NotImplementedException();

    public void Initialize() => throw new NotImplementedException();

    public Item GetGeneratorItem(int itemIndex) => throw new NotImplementedException();

    public sealed class Factory { public GeneratorManager Create(GeneratorData data) => throw new NotImplementedException(); }
}
