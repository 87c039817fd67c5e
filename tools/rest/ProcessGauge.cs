namespace Pebblemoor.Tools;

/// <summary>Reads a process's processor time and resident memory from Linux's <c>/proc</c>.</summary>
internal sealed class ProcessGauge(int processId)
{
    // The kernel counts processor time in ticks of 1/100 s on every platform that .NET runs on.
    private const double TicksPerSecond = 100;

    /// <summary>The processor time of all its threads so far, in seconds.</summary>
    public double ProcessorSeconds
    {
        get
        {
            // The command's name, in brackets, may hold spaces: the fields are counted from after it.
            var stat = File.ReadAllText($"/proc/{processId}/stat");
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return (long.Parse(fields[11]) + long.Parse(fields[12])) / TicksPerSecond;
        }
    }

    /// <summary>Resident memory now, in megabytes.</summary>
    public double ResidentMb => Status("VmRSS");

    /// <summary>The most resident memory so far, in megabytes.</summary>
    public double PeakResidentMb => Status("VmHWM");

    public static ProcessGauge Self => new(Environment.ProcessId);

    /// <summary>The share of one core that it used over the next <paramref name="seconds"/>.</summary>
    public double CoreShare(double seconds)
    {
        var (start, clock) = (ProcessorSeconds, System.Diagnostics.Stopwatch.StartNew());
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        return Math.Round((ProcessorSeconds - start) / clock.Elapsed.TotalSeconds, 4);
    }

    private double Status(string key)
    {
        var line = File.ReadLines($"/proc/{processId}/status").First(line => line.StartsWith(key + ':', StringComparison.Ordinal));
        return Math.Round(long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024.0, 1);
    }
}
