namespace Pebblemoor.Pieces.Screens;

/// <summary>What the screens of one attempt remember.</summary>
public sealed class CoreSceneData
{
    public bool IsRainbowAdPopupShown { get; set; }

    /// <summary>The next scene has been asked for, so the screen changes no more.</summary>
    public bool IsLeaving { get; set; }
}
