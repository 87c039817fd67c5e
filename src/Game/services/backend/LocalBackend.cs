/*
 * Stands in for the backend by computing its answer from the clock and the settings. Periods are
 * counted from the Unix epoch, so nothing has to be saved between starts.
 */
using Pebblemoor.Services.Settings;

namespace Pebblemoor.Services.Backend;

/// <summary>Answers the start-up request when no backend is set: this machine's time, and live events that recur by the calendar.</summary>
public sealed class LocalBackend(ServiceSettings settings, GameClock clock)
{
    private const long SecondsPerDay = 24 * 60 * 60;

    public OrvastInfoData Answer(OrvastInfoBody request)
    {
        var backend = settings.Backend;
        var now = clock.UtcNow.ToUnixTimeSeconds();
        // Rounds down to the period's start; the period must not be zero days. With 7 days, 3 of
        // them open, and now 1,000,000, the period starts at 604,800 with number 1 and the parrot
        // event ended at 864,000.
        var periodStart = now - now % (backend.EventPeriodDays * SecondsPerDay);
        var parrotEnd = periodStart + backend.ParrotOpenDays * SecondsPerDay;
        return new OrvastInfoData
        {
            ServerTimeUtc = now,
            Status = backend.Status,
            Cohort = request.Cohort,
            CohortConfig = new OrvastCohortConfig(
                IsRuzoOfferActive: backend.LimitedOffer,
                RuzoEventNumber: (int)(now / (backend.EventPeriodDays * SecondsPerDay)),
                IsParrotEventLive: now < parrotEnd,
                ParrotEventStartTime: periodStart,
                ParrotEventEndTime: parrotEnd),
        };
    }
}
