/*
 * Writes far more than the log may hold, then checks that the newest line survived.
 */
using Microsoft.Extensions.Logging;
using Pebblemoor.Desktop;

namespace Pebblemoor.Tests;

/// <summary>The log in the data folder.</summary>
public sealed class FileLogTests
{
    [Fact]
    public void TheLogKeepsTheNewestLinesWithinItsLimit()
    {
        var folder = Directory.CreateTempSubdirectory("pebblemoor-");
        var log = new FileLog(folder.FullName, maxBytes: 1000);
        for (var i = 1; i <= 200; i++)
            log.LogInformation("مرحلهٔ {Number}", i);

        Assert.EndsWith("مرحلهٔ 200", File.ReadLines(Path.Combine(folder.FullName, FileLog.FileName)).Last());
        // The messages alone take about 3,000 bytes in UTF-8, so older lines must have gone. All
        // files together may reach twice the limit.
        Assert.InRange(folder.GetFiles().Sum(file => file.Length), 1000, 2000);
        folder.Delete(recursive: true);
    }
}
