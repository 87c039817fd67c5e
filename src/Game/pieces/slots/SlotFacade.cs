namespace Pebblemoor.CoreGame.Pieces;

/// <summary>A slot's view.</summary>
public sealed class SlotFacade : Node
{
    public HitController HitController => throw new NotImplementedException();

    public SwapController SwapController => throw new NotImplementedException();

    public FrameController FrameController => throw new NotImplementedException();

    public OilController OilController => throw new NotImplementedException();

    public FadeController FadeController => throw new NotImplementedException();

    public SlotHighlightController SlotHighlightController => throw new NotImplementedException();

    public void Initialize() => throw new NotImplementedException();

    public sealed class Factory { public SlotFacade Create(Int2 coord) => throw new NotImplementedException(); }
}
