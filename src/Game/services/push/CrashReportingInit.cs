namespace Pebblemoor.Services.Push;

/// <summary>Stands where a crash-report service would start; here errors only go to the game's log.</summary>
public sealed class CrashReportingInit : IInitializable
{
    public void Initialize() => Log.Info("Crash reporting is local: errors are written to this log only");
}
