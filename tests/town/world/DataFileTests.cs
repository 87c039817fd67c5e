/*
 * Checks how the town packs texts, reads and writes its CSV tables, and finds files in the data
 * folder or the content. Each test gets a temporary folder and a stage whose content lies inside
 * it, so writing tables leaves the game's own content alone. `CSVHelper` and `CompressionUtility`
 * are reached statically and work through that running stage: tables land in its content and
 * failures in its log. The texts and tables in the theories spell out the formats, and a change to
 * one of them changes how stored data is read.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Pebblemoor.Tests;

/// <summary>The town's design tables, its compressed texts and its files in the data folder.</summary>
public sealed class DataFileTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();
    private readonly RecordingLog _log = new();
    private readonly Stage _stage;

    public DataFileTests() => _stage = new Stage(new StageOptions
    {
        Preferences = new PreferenceStore(new MemoryPreferenceStorage()),
        Logger = _log,
        Content = new ContentStore(Path.Combine(_folder.FullName, "content")),
    });

    public void Dispose()
    {
        // The stage goes before the folder it uses, and the log is checked last, so the folder is
        // deleted even when that check fails.
        _stage.Dispose();
        _folder.Delete(recursive: true);
        Assert.Empty(_log.Errors);
    }

    /// <summary>
    /// The header is two 32-bit little-endian lengths, first of the unpacked text and then of the
    /// stored payload. Equal lengths mean the payload is the plain text.
    /// </summary>
    [Theory]
    [InlineData("", "AAAAAAAAAAA=")]
    [InlineData("abc", "AwAAAAMAAABhYmM=")]
    public void AShortTextIsStoredAsItIsBehindItsTwoLengths(string text, string compressed)
    {
        Assert.Equal(compressed, CompressionUtility.Instance.Compress(text));
        Assert.Equal(text, CompressionUtility.Instance.Decompress(compressed));
    }

    [Fact]
    public void ALongTextShrinksToABlockThatAnyLz4WriterCouldHaveWritten()
    {
        var text = string.Concat(Enumerable.Repeat("زمین،جاده،دریا;", 200));
        var bytes = Convert.FromBase64String(CompressionUtility.Instance.Compress(text));
        var (unpacked, stored) = (BinaryPrimitives.ReadInt32LittleEndian(bytes), BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));

        // The lengths count UTF-8 bytes, not characters, and the Persian letters here take two
        // bytes each.
        Assert.Equal(Encoding.UTF8.GetByteCount(text), unpacked);
        Assert.True(stored < unpacked / 10);
        Assert.Equal(text, CompressionUtility.Instance.Decompress(Convert.ToBase64String(bytes)));

        // Twenty letters a, written by hand: one literal and a match of 14 one back, then five literals.
        byte[] byHand = [20, 0, 0, 0, 10, 0, 0, 0, 0x1A, (byte)'a', 1, 0, 0x50, .. "aaaaa"u8];
        Assert.Equal(new string('a', 20), CompressionUtility.Instance.Decompress(Convert.ToBase64String(byHand)));

        // A header that says the payload is as long as the text keeps it as it is, even when it is a block.
        byte[] raw = [10, 0, 0, 0, 10, 0, 0, 0, .. byHand.AsSpan(8)];
        Assert.Equal(byHand[8..], CompressionUtility.Instance.Decompress(raw));
    }

    [Theory]
    [InlineData("not base64!", "")]
    [InlineData("AAAAAAAA", "are too few")]
    [InlineData("CgAAAAUAAABh", "promises 5 bytes")]
    [InlineData("/////wAAAAA=", "negative length")]
    [InlineData("AAAAAP////8=", "negative length")]
    [InlineData("AAEAAAEAAABh", "cannot unpack to 256")]
    [InlineData("FAAAAAoAAAAaYQUAUGFhYWFh", "unpacks to -")]
    public void ADamagedTextIsRefusedSoThatItCanBeBuiltAnew(string compressed, string logged)
    {
        Assert.False(CompressionUtility.Instance.TryDecompress(compressed, out var text));
        Assert.Null(text);
        Assert.ThrowsAny<Exception>(() => CompressionUtility.Instance.Decompress(compressed));
        var decompressions = _log.Lines.Where(line => line.StartsWith("Exception in Decompression, message: ", StringComparison.Ordinal));
        // `TryDecompress` and `Decompress` each log the failure once, hence 2. Text that is not
        // Base64 has an empty marker, which any line contains, so 0 there means that no such line
        // was logged at all.
        Assert.Equal(logged.Length > 0 ? 2 : 0, decompressions.Count(line => line.Contains(logged, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Cells beyond the header are dropped and a short line gives fewer keys. A line whose first
    /// cell is empty is skipped, while a quoted empty cell is an empty text. Header names lose
    /// their outer spaces, backslashes vanish, and a repeated header keeps the last value. `\r\n`,
    /// `\n\r`, `\n` and `\r` each end one line.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("a,b", "")]
    [InlineData("a,b\n1,2,3\n", "a=1 b=2")]
    [InlineData("a,b\r\n1", "a=1")]
    [InlineData("a,b\n,1\n\"\",2", "a=\"\" b=2")]
    [InlineData(" a , b \n\"x,y\",\"12\"", "a=\"x,y\" b=12")]
    [InlineData("a,b,c\n 7,1.5,-2e1", "a=7 b=1.5f c=-20f")]
    [InlineData("a,b,c\na\\b, x,\"1,5\"", "a=\"ab\" b=\" x\" c=\"1,5\"")]
    [InlineData("a,b\nx,Infinity", "a=\"x\" b=\"Infinity\"")]
    [InlineData("a\r\n1\n\r2\n3\r4", "a=1 | a=2 | a=3 | a=4")]
    [InlineData("a,a\n1,2", "a=2")]
    [InlineData("\"q\",b\n1,2", "\"q\"=1 b=2")]
    public void ATableIsReadLineByLineIntoRowsOfWholeNumbersDecimalsAndTexts(string table, string rows)
    {
        var read = CSVHelper.ParseText(table);

        Assert.Equal(rows, string.Join(" | ", read.Select(row => string.Join(" ", row.Select(cell => $"{cell.Key}={Show(cell.Value)}")))));

        // Whole numbers print bare, decimals with an f and texts in quotes, so a cell read as the
        // wrong type fails even when its digits are right.
        static string Show(object value) => value switch
        {
            int number => Invariant.Format(number),
            float number => Invariant.Format(number) + "f",
            _ => $"\"{value}\"",
        };
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fa-IR")]
    public void ATableReadsItsNumbersAlikeInEveryLanguage(string culture)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            // Both cultures write decimals differently from the tables. The casts unbox, so they
            // also prove the types: 1.000 must be a float and not the int 1, and "3,25" must stay
            // a text.
            var row = CSVHelper.ParseText("a,b,c,d\n1.5,-2,\"3,25\",1.000").Single();

            Assert.Equal((1.5f, -2, "3,25", 1f), ((float)row["a"], (int)row["b"], (string)row["c"], (float)row["d"]));
        }
        finally
        {
            // Put back even on failure, since the culture would otherwise leak into later code on
            // this thread.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void ATableIsReadFromContentAndWrittenBackForTheDesignTools()
    {
        CsvRow Row(int level, float share, string name)
        {
            var row = new CsvRow { ["Xp Level"] = level, ["Share"] = share, ["Name"] = name };
            return row;
        }

        // Slashes at either end of the name are ignored and `.csv` is added; the header line comes
        // from the rows' keys in the order they were set.
        CSVHelper.Write("/town/xp", [Row(1, 0.5f, "سطح یک"), Row(2, 1.25f, "two")]);

        Assert.Equal("Xp Level,Share,Name\n1,0.5,سطح یک\n2,1.25,two\n",
            File.ReadAllText(_stage.Content.PathOf("town/xp.csv")));
        var rows = CSVHelper.Read("/town/xp/");
        Assert.Equal((2, 1.25f, "two"), (rows[1].Int("Xp Level"), rows[1].Float("Share"), rows[1].Text("Name")));
        // A cell stored as a whole number may be read as a decimal, but a text read with `Int`
        // throws and names the cell's value.
        Assert.Equal(1, rows[0].Float("Xp Level"));
        Assert.Contains("holds \"two\", not a whole number", Assert.Throws<FormatException>(() => rows[1].Int("Name")).Message);
        Assert.Throws<ContentException>(() => CSVHelper.Read("town/missing"));
        // A table without rows still makes a file, which reads as empty, whereas a missing one
        // throws.
        CSVHelper.Write("/town/empty", []);
        Assert.Empty(CSVHelper.Read("town/empty"));
    }

    /// <summary>
    /// At exactly 1,000,000 bytes the new line is appended; one byte more and the old log is
    /// dropped first. The letter x is one byte, so the length in characters is the size of the
    /// file.
    /// </summary>
    [Theory]
    [InlineData(1_000_000, true)]
    [InlineData(1_000_001, false)]
    public void TheLogFileStartsAfreshOnlyPastAMillionBytes(int length, bool isKept)
    {
        var files = new FileManager(_folder.FullName, "/app/Game.app/Data", _stage.Content);
        File.WriteAllText(files.GetPath("Log.txt"), new string('x', length));

        files.SaveLog("زمین");

        var expected = (isKept ? new string('x', length) : "") + "زمین" + Environment.NewLine;
        Assert.Equal(expected, File.ReadAllText(files.GetPath("Log.txt")));
    }

    [Fact]
    public void AFileOfTheDataFolderComesBeforeOneOfTheContentAndNeitherGivesNothing()
    {
        Directory.CreateDirectory(_stage.Content.PathOf("town"));
        File.WriteAllText(_stage.Content.PathOf("town/map.txt"), "from the content");
        var files = new FileManager(Path.Combine(_folder.FullName, "data"), "/var/app/Game.app/Data", _stage.Content);
        // `File.WriteAllText` makes no folders, so the one for the later override has to exist
        // first.
        Directory.CreateDirectory(Path.Combine(_folder.FullName, "data", "town"));

        Assert.Equal("from the content", files.LoadFileFromAsset("town/map"));
        File.WriteAllText(files.GetPath("town/map"), "from the data folder");
        Assert.Equal("from the data folder", files.LoadFileFromAsset("town/map"));
        // A name found in neither place gives an empty text and no exception.
        Assert.Equal("", files.LoadFileFromAsset("town/none"));
        Assert.Equal(Path.Combine(_folder.FullName, "data", "DataDesign", "xp.csv"), files.GetDesignDataFilePath("xp"));
        Assert.Equal("/var/mobile/Documents", new FileManager("/var/mobile/Library/Game", "/var/app/Game.app/Data", _stage.Content)
            .GetiPhoneDocumentsPath);
    }
}
