namespace Pebblemoor.Town.World.Properties;

/// <summary>The design description of a displayed parameter.</summary>
public sealed class ParameterDetails
{
    public string paramName { get; set; } = "";

    public string DescriptionKey { get; set; } = "";

    public IconTitle Title { get; set; } = new();
}
