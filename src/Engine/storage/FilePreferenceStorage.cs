using System.Collections.Immutable;

namespace Pebblemoor.Engine;

/// <summary>Keeps the preferences in the data folder: one game at a time, replaced atomically off the main thread.</summary>
public sealed class FilePreferenceStorage : IPreferenceStorage
{
    public const string FileName = "preferences.json";

    private readonly string _path;
    private readonly string _lastGoodPath;
    private readonly string _draftPath;
    private readonly Action<string> _warn;
    private readonly FileStream _folderLock;
    private Task _writing = Task.CompletedTask;
    private ImmutableDictionary<string, PreferenceValue>? _unwritten;
    private int _isWriteQueued;
    private volatile bool _isFailing;

    /// <param name="folder">The data folder; it is created when missing.</param>
    /// <param name="warn">Told of a damaged file, and of the first of a run of failed writes, on any thread.</param>
    /// <exception cref="StorageException">The folder can't be written, or another game is using it.</exception>
    public FilePreferenceStorage(string folder, Action<string> warn)
    {
        _path = Path.Combine(folder, FileName);
        _lastGoodPath = Path.Combine(folder, "preferences.last-good.json");
        _draftPath = _path + ".tmp";
        _warn = warn;
        _folderLock = Lock(folder);
    }

    public bool WasLost { get; private set; }

    public bool IsFailing => _isFailing;

    public ImmutableDictionary<string, PreferenceValue> Read()
    {
        try
        {
            var hasSave = File.Exists(_path) || File.Exists(_lastGoodPath);
            if (ReadOrSetAside(_path) is { } values)
                return values;
            if (ReadOrSetAside(_lastGoodPath) is { } lastGood)
            {
                _warn($"The saved game was restored from {_lastGoodPath}.");
                return lastGood;
            }

            WasLost = hasSave;
            if (WasLost)
                _warn("Neither the saved game nor its last good copy could be read, so a new game begins.");
            return [];
        }
        catch (Exception error) when (IsFileError(error))
        {
            throw new StorageException($"The saved game {_path} can't be read: {error.Message}", error);
        }
    }

    public void Write(ImmutableDictionary<string, PreferenceValue> values)
    {
        Volatile.Write(ref _unwritten, values);

        // A write that waits its turn takes the newest values when it runs, so one in the queue is enough, however often this is called.
        if (Interlocked.Exchange(ref _isWriteQueued, 1) == 1)
            return;
        _writing = _writing.ContinueWith(
            _ =>
            {
                Volatile.Write(ref _isWriteQueued, 0);
                WriteNewest();
            },
            TaskScheduler.Default);
    }

    public void Flush()
    {
        _writing.GetAwaiter().GetResult();
        WriteNewest();
    }

    public void Dispose()
    {
        _writing.GetAwaiter().GetResult();
        _folderLock.Dispose();
    }

    private static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    private static FileStream Lock(string folder)
    {
        var path = Path.Combine(folder, "preferences.lock");
        try
        {
            Directory.CreateDirectory(folder);
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception error) when (IsFileError(error))
        {
            throw new StorageException($"The game can't save in {folder}: {error.Message}", error);
        }

        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException error)
        {
            throw new StorageException($"The game can't save in {folder}: {error.Message}", error);
        }
        catch (IOException error)
        {
            throw new StorageException($"Another game is already running on {folder}. Close it first.", error);
        }
    }

    private ImmutableDictionary<string, PreferenceValue>? ReadOrSetAside(string path)
    {
        if (!File.Exists(path))
            return null;
        if (PreferenceFile.Read(path) is { } values)
            return values;

        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}").First(name => !File.Exists(name));
        File.Move(path, aside);
        _warn($"{path} is damaged and was kept as {aside}.");
        return null;
    }

    private void WriteNewest()
    {
        if (Interlocked.Exchange(ref _unwritten, null) is not { } values)
            return;
        try
        {
            PreferenceFile.Write(_draftPath, values);
            if (File.Exists(_path))
                File.Replace(_draftPath, _path, _lastGoodPath);
            else
                File.Move(_draftPath, _path);
            _isFailing = false;
        }
        catch (Exception error) when (IsFileError(error))
        {
            // The next write or flush tries again, unless a newer snapshot has come in meanwhile.
            Interlocked.CompareExchange(ref _unwritten, values, null);
            if (!_isFailing)
                _warn($"The game could not be saved to {_path}, and keeps trying: {error.Message}");
            _isFailing = true;
        }
    }
}
