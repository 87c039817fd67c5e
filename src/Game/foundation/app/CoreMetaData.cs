namespace Pebblemoor.Foundation.App;

/// <summary>What a level tells the map, and which popups the map has shown in this run; never saved.</summary>
public sealed class CoreMetaData
{
    public bool ShowLivesPopup { get; set; }
    public bool HasWonLastLevel { get; set; }
    public bool IsOfferShown { get; set; }
    public bool IsRuzoOfferShown { get; set; }
    public bool IsParrotProgressionEventShown { get; set; }
}
