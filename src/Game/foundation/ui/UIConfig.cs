namespace Pebblemoor.Foundation.UI;

/// <summary>Settings of the look that all popups share.</summary>
public sealed record UIConfig
{
    /// <summary>The alpha of the veil behind an open popup, from 0 to 1.</summary>
    public required float BlurTransparency { get; init; }
}
