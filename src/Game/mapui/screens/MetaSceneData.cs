namespace Pebblemoor.MapUI.Screens;

/// <summary>What is remembered for one visit of the map.</summary>
public sealed class MetaSceneData
{
    public bool IsRainbowAdPopupShown { get; set; }
}
