/*
 * Holds the pending reminders in memory and writes them, with the channels, as one JSON text after
 * each change. Initialize must run first, because it loads the saved list; a Schedule before it
 * would overwrite that list with the new reminder alone.
 */
using System.Text.Json;

namespace Pebblemoor.Services.Reminders;

/// <summary>Stands in for the platform's notifications: it saves the channels and the pending reminders, and delivers nothing.</summary>
public sealed class SavedNotifications(PreferenceStore store, GameClock clock) : ILocalNotifications
{
    public const string Key = "Reminders";

    private IReadOnlyList<NotificationChannel> _channels = [];
    private List<Reminder> _pending = [];

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<Reminder> Pending => _pending;

    public void Initialize(IReadOnlyList<NotificationChannel> channels)
    {
        _channels = channels;
        // Drops what fell due while the game was closed. A null entry in the saved list compares
        // as false and goes too.
        _pending = [.. ReadPending().Where(reminder => reminder?.DeliveryTime > clock.Now)];
        IsInitialized = true;
        Save();
    }

    public void Schedule(Reminder reminder)
    {
        // Ids are shared by all channels, so the same id on another channel is replaced as well.
        _pending.RemoveAll(pending => pending.Id == reminder.Id);
        _pending.Add(reminder);
        Save();
    }

    public void Remove(int id)
    {
        if (_pending.RemoveAll(pending => pending.Id == id) > 0)
            Save();
    }

    private IReadOnlyList<Reminder> ReadPending()
    {
        try
        {
            // The default "{}" leaves Pending null, which becomes an empty list.
            return JsonSerializer.Deserialize<SavedList>(store.GetString(Key, "{}"))?.Pending ?? [];
        }
        catch (JsonException error)
        {
            Log.Warning($"The saved reminders are unreadable and start anew: {error.Message}");
            return [];
        }
    }

    private void Save() => store.SetString(Key, JsonSerializer.Serialize(new SavedList(_channels, _pending)));

    private sealed record SavedList(IReadOnlyList<NotificationChannel>? Channels, IReadOnlyList<Reminder>? Pending);
}
