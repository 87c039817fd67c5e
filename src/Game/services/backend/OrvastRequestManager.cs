/*
 * Makes the start-up request and spreads its answer over the game. Initialize calls
 * RegisterOnOrvastServer, which asks the local backend or the network and then calls one of the
 * two callbacks. Success saves the answer and passes it to the managers; failure leaves the saved
 * data untouched. Dispose ends a network request that is still under way.
 */
using System.Text.Json;
using Pebblemoor.Foundation.Config;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Events;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Services.Settings;
using R3;

namespace Pebblemoor.Services.Backend;

/// <summary>Asks the backend at every start, and hands its answer to the version check, the daily reward and the live events.</summary>
public sealed class OrvastRequestManager(
    PreferencesManager preferences,
    VersionManager versions,
    APIService api,
    LocalBackend localBackend,
    ServiceSettings settings,
    IDevice device,
    ProjectConfig project,
    DailyRewardManager dailyReward,
    RuzoLiveOpsManager limitedOffer,
    ParrotProgressionEventManager parrotEvent,
    Stage stage,
    GameClock clock) : IInitializable, IDisposable
{
    /// <summary>
    /// Stays null when the local backend answers, since there is nothing to cancel.
    /// </summary>
    private IDisposable? _request;

    public void Initialize() => RegisterOnOrvastServer(OnRegisterOrvastSuccess, OnRegisterOrvastFailed);

    public void Dispose() => _request?.Dispose();

    public void RegisterOnOrvastServer(Action<OrvastInfoData> onSuccess, Action<Exception> onFailure)
    {
        if (settings.Backend.Address == "")
        {
            // The answer goes through the stage, as a network answer does, so the success callback
            // is reached the same way in both cases.
            stage.Post(() => onSuccess(localBackend.Answer(BuildBody())));
            return;
        }

        // The web options write camel case, so DeviceId is sent as deviceId.
        var body = JsonSerializer.Serialize(BuildBody(), JsonSerializerOptions.Web);
        _request = api.PublicApiRequest(new ApiRequest(RequestMethod.POST, APIConstants.OrvastInfoURL(settings.Backend.Address), body))
            .Subscribe(OnAnswer, OnEnd);

        void OnAnswer(ApiResponse answer)
        {
            // A missing "data" member arrives as an empty text, which Parse turns into null, so it
            // ends in the failure callback too.
            if (OrvastInfoData.Parse(answer.Data) is { } data)
                onSuccess(data);
            else
                onFailure(new InvalidDataException("The answer is malformed or incomplete"));
        }

        void OnEnd(Result result)
        {
            // Completion also follows a delivered answer; without this check a good request would
            // be treated as a failure as well.
            if (result.IsFailure)
                onFailure(result.Exception);
        }
    }

    public void OnRegisterOrvastSuccess(OrvastInfoData data)
    {
        var events = data.CohortConfig;
        // The answer is stored first because the two checks below take no arguments; whatever they
        // need of it must already be in the preferences.
        preferences.NetworkData.IsRegisteredOnOrvast = true;
        preferences.NetworkData.OrvastInfoData = data;
        preferences.NetworkData.ServerTime = GetTimeFromUTC(data.ServerTimeUtc);
        versions.CheckVersionStatus();
        dailyReward.CheckDailyRewardStatus();
        limitedOffer.SaveLiveEventData(events.IsRuzoOfferActive, events.RuzoEventNumber);
        // Only the times and the duration are passed on; the answer's IsParrotEventLive is merely
        // saved and logged.
        parrotEvent.SaveLiveEventData(events.ParrotEventStartTime, events.ParrotEventEndTime, events.ParrotEventDuration);
        Log.Info($"""
            Orvast Data Received: serverTimeUtc: {data.ServerTimeUtc}
            status: {data.Status}
            cohort: {data.Cohort}
            test: {data.Test}
            debug: {data.Debug}
            cohortConfig: {events}
            links=>market: {data.Links.Market}
            links=>telegram: {data.Links.Telegram}
            links=>instagram: {data.Links.Instagram}
            """);
    }

    /// <summary>The game runs on what it saved from the last good answer. Being offline is ordinary, so only nonsense is logged.</summary>
    public void OnRegisterOrvastFailed(Exception error)
    {
        // Timeouts and failing statuses with a JSON body also come as HttpRequestException and
        // stay silent. Malformed JSON and incomplete data have other types and are logged.
        if (error is not HttpRequestException)
            Log.Warning($"The backend's answer cannot be used: {error.Message}");
    }

    /// <summary>
    /// The conversion throws for seconds outside the calendar; Parse has already refused such an
    /// answer from the network.
    /// </summary>
    public DateTime GetTimeFromUTC(long seconds) => clock.ToLocal(DateTimeOffset.FromUnixTimeSeconds(seconds));

    private OrvastInfoBody BuildBody()
    {
        var advertisingId = "";
        // When the device refuses the advertising id, as LocalDevice does, the installation's own
        // id is sent with the prefix DEVICE_ID_.
        var globalId = device.RequestAdvertisingId(id => advertisingId = id) ? advertisingId : $"DEVICE_ID_{device.UniqueId}";
        return new OrvastInfoBody(
            BuildSettings.ReversedPackageName, "prod", device.UniqueId, globalId, project.VersionCode, project.Market,
            preferences.NetworkData.Cohort);
    }
}
