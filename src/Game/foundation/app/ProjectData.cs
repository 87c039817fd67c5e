namespace Pebblemoor.Foundation.App;

/// <summary>What is drawn once for a run of the game and never saved.</summary>
public sealed class ProjectData
{
    public string Cohort { get; set; } = "";
}
