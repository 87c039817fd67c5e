namespace Pebblemoor.Town.World.Properties;

/// <summary>An icon with a title, as a displayed parameter shows it.</summary>
public sealed class IconTitle
{
    /// <summary>The icon's picture.</summary>
    public string? iconImage { get; set; }

    public string titleKey { get; set; } = "";

    public string _title { get; set; } = "";

    /// <summary>The title; an empty one becomes "Hello" and stays so.</summary>
    public string Title => _title.Length > 0 ? _title : _title = "Hello";
}
