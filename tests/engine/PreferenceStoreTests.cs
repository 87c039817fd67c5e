/*
 * Checks saving through the real file storage in a temporary folder, and through a memory storage
 * where only the number of writes matters. A typical test saves with one store, disposes it,
 * spoils something on disk and opens another on the same folder. Disposing matters in two ways: it
 * writes what is still unsaved, and it gives up the folder, which a second store is refused while
 * the first is open. Warnings from the file storages of a test gather in one list.
 */
using System.Text.Json.Nodes;

namespace Pebblemoor.Tests;

/// <summary>What reaches the disk, and what is left of it after damage, a full disk or a second game.</summary>
public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pebblemoor-").FullName;
    private readonly List<string> _warnings = [];

    private string SavePath => Path.Combine(_folder, FilePreferenceStorage.FileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void ValuesSurviveARestartAndKeepTheirKind()
    {
        // Neither Commit nor Flush is called, so closing the store has to bring the values to
        // disk.
        using (var store = Open())
        {
            store.SetString("name", "سارا \"12\"");
            store.SetInt("level", int.MinValue);
            store.SetFloat("zoom", 0.1f);
            store.SetInt("gone", 1);
            store.DeleteKey("gone");
        }

        using var reopened = Open();
        Assert.Equal("سارا \"12\"", reopened.GetString("name"));
        Assert.Equal((int.MinValue, 0.1f), (reopened.GetInt("level"), reopened.GetFloat("zoom")));
        // A value asked for as the wrong kind counts as absent: the default comes back, with no
        // conversion and no exception.
        Assert.Equal((7, "none"), (reopened.GetInt("name", 7), reopened.GetString("level", "none")));
        Assert.False(reopened.HasKey("gone") || reopened.WasLost);
        Assert.Empty(_warnings);
    }

    [Fact]
    public void AFramesChangesAreWrittenTogetherAndAnIdleFrameWritesNothing()
    {
        var storage = new MemoryPreferenceStorage();
        var store = new PreferenceStore(storage);
        store.SetInt("gems", 10);
        store.SetInt("hammers", 3);
        Assert.Empty(storage.Read());

        store.Commit();
        // Setting an equal value and deleting a missing key change nothing, so the second Commit
        // must leave the write count at 1.
        store.SetInt("gems", 10);
        store.DeleteKey("absent");
        store.Commit();
        Assert.Equal((2, 1), (storage.Read().Count, storage.WriteCount));
    }

    [Fact]
    public void AtEveryMomentOfSavingTheFileHoldsOneWholeFrame()
    {
        const int Frames = 40;
        // The reader opens an existing file only, so one must be there before the first frame. It
        // holds no stars, which reads as length 0 and fits level 0.
        SaveLevel(0);
        using var store = Open();
        for (var frame = 1; frame <= Frames; frame++)
        {
            store.SetInt("level", frame);
            // The length is tied to the level, 7000 stars at level 7, so a file that mixes two
            // frames gives itself away. The growing text also makes the writes longer.
            store.SetString("stars", new string('*', frame * 1000));
            store.Commit();

            var deadline = DateTime.UtcNow.AddMinutes(1);
            // Reads the file over and over while the save may still be under way, which is what
            // catches a half-written state. A cut-off file fails in the parser and a mixed one at
            // the length check.
            while (ReadLevelFromDisk() < frame)
                Assert.True(DateTime.UtcNow < deadline, "The frame never reached the disk.");
        }

        int ReadLevelFromDisk()
        {
            // Sharing for write and delete lets the store write or replace the file while this
            // reader has it open.
            using var file = new FileStream(SavePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            var saved = JsonNode.Parse(file)!;
            Assert.Equal((int)saved["level"]! * 1000, ((string?)saved["stars"] ?? "").Length);
            return (int)saved["level"]!;
        }
    }

    /// <summary>
    /// In turn: empty, cut off, not an object at the root, a value of no storable kind, and a
    /// number too large for a float.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"level\": 3")]
    [InlineData("[1]")]
    [InlineData("{\"level\": {}}")]
    [InlineData("{\"level\": 1e999}")]
    public void ADamagedFileIsKeptAsideAndTheLastGoodCopyTakesOver(string damage)
    {
        SaveLevel(1);
        // The second save turns the first into the last good copy, so recovery yields 1 and not 2.
        SaveLevel(2);
        for (var time = 1; time <= 2; time++)
        {
            File.WriteAllText(SavePath, damage);
            using var store = Open();
            Assert.Equal((1, false), (store.GetInt("level"), store.WasLost));
            // Saved when the store is disposed at the end of the round. The good copy must stay at
            // 1 through this save, because the next round damages the 5 and expects 1 again. The
            // second damaged file must not overwrite the first one set aside.
            store.SetInt("level", 5);
        }

        Assert.Equal([damage, damage], Directory.GetFiles(_folder, "*.damaged-*").Select(File.ReadAllText));
        Assert.Contains(_warnings, warning => warning.Contains("damaged"));
    }

    [Fact]
    public void WhenNeitherCopyCanBeReadANewGameBeginsAndBothAreKept()
    {
        SaveLevel(1);
        SaveLevel(2);
        File.WriteAllText(SavePath, "{");
        File.WriteAllText(Path.Combine(_folder, "preferences.last-good.json"), "[");

        using var store = Open();

        Assert.Equal((0, true), (store.GetInt("level"), store.WasLost));
        // Sorted because GetFiles promises no order.
        Assert.Equal(["[", "{"], Directory.GetFiles(_folder, "*.damaged-*").Select(File.ReadAllText).Order());
    }

    [Fact]
    public void AFailedWriteIsReportedOnceAndTriedAgainAtEveryFrame()
    {
        using (var store = Open())
        {
            // A directory that bears the name of the temporary file makes the write fail until it
            // is removed.
            var obstacle = Directory.CreateDirectory(SavePath + ".tmp");
            store.SetInt("level", 4);
            store.Flush();
            // The second failure must add no second warning, or a full disk would produce one at
            // every frame.
            store.Flush();
            Assert.True(store.IsFailing);
            Assert.Contains("could not be saved", Assert.Single(_warnings));
            obstacle.Delete();

            // Nothing has changed since, but the frame's save tries again all the same.
            store.Commit();
            var deadline = DateTime.UtcNow.AddMinutes(1);
            while (store.IsFailing)
                Assert.True(DateTime.UtcNow < deadline, "The save was not tried again.");
        }

        using var reopened = Open();
        Assert.Equal(4, reopened.GetInt("level"));
    }

    [Fact]
    public void ASecondGameAndAnUnusableFolderAreRefusedInPlainWords()
    {
        SaveLevel(1);
        using var first = Open();
        Assert.Contains("already running", Assert.Throws<StorageException>(Open).Message);
        // SavePath is an existing file, so it can't serve as a folder.
        Assert.Contains("can't save", Assert.Throws<StorageException>(() => new FilePreferenceStorage(SavePath, _warnings.Add)).Message);
    }

    private PreferenceStore Open() => new(new FilePreferenceStorage(_folder, _warnings.Add));

    /// <summary>
    /// One call makes one save. No other store may be open on the folder at that moment, or Open
    /// throws.
    /// </summary>
    private void SaveLevel(int level)
    {
        using var store = Open();
        store.SetInt("level", level);
    }
}
