namespace Pebblemoor.Services.Backend;

/// <summary>What the backend can say about the running version.</summary>
public static class VersionStatus
{
    public const string Ok = "OK";
    public const string Update = "UPDATE";
    public const string ForceUpdate = "FORCE_UPDATE";
}
