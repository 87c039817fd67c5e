namespace Pebblemoor.Services.Settings;

/// <summary>The names by which this build is known to outside services.</summary>
public static class BuildSettings
{
    public const string PackageName = "org.example.pebblemoor";
    public const string ReversedPackageName = "pebblemoor.example.org";
    public const string AdNetworkName = "local";
}
