namespace Pebblemoor.Engine;

/// <summary>The root of all that lives until the application ends.</summary>
public sealed class Project() : ContainerRoot("Project");
