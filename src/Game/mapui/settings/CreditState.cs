namespace Pebblemoor.MetaScene;

/// <summary>The credits roll.</summary>
public sealed class CreditState(CreditController.Factory factory) : MapScreenState
{
    public override void Initialize() => factory.Create();
}
