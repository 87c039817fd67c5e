namespace Pebblemoor.CoreGame.Pieces;

/// <summary>The frame of the selected slot.</summary>
public sealed class FrameController
{
    public void ShowFrame() => throw new NotImplementedException();

    public void HideFrame() => throw new NotImplementedException();
}
