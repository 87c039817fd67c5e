/*
 * Builds a DialogBoxDatabase from a handful of made-up lines and cuts conversations out of it. The
 * lines form one sound chain and several broken ones, and each case compares the ids returned and
 * the error logged. The table is bound in a TownDriver and reached through Instance, so the driver
 * has to exist before Table is read.
 */
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Design;

namespace Pebblemoor.Tests.Town.Guidance.Dialogs;

/// <summary>The table of the town's lines: a conversation is cut out of it by following each line's next line, and a broken chain
/// gives what it can, with the fault in the log.</summary>
public sealed class DialogBoxDatabaseTests : IDisposable
{
    // Chains: 10 -> 11 -> end; 20 -> 99 (missing); 30 -> 31 -> 30 (a loop); 40 -> 40; 50 -> -1 (the default of a line that names none).
    private static readonly Utterance[] Lines =
    [
        Line(10, 11), Line(11, 0), Line(20, 99), Line(30, 31), Line(31, 30), Line(40, 40), new(50, CharacterType.Zori, "50"),
    ];

    /// <summary>
    /// xUnit creates the class anew for each case, so every case has its own table and an empty
    /// log.
    /// </summary>
    private readonly TownDriver _game = new(bindings => bindings
        .Instance(new DialogsContainer(Lines))
        .Single<DialogBoxDatabase>());

    public void Dispose() => _game.Dispose();

    private static DialogBoxDatabase Table => DialogBoxDatabase.Instance!;

    [Theory]
    [InlineData(10, new[] { 10, 11 }, null)]
    [InlineData(11, new[] { 11 }, null)]
    [InlineData(20, new[] { 20 }, "Wrong Sequence for dialogs With Start Id : 20")]
    [InlineData(30, new[] { 30, 31 }, "Wrong Sequence for dialogs With Start Id : 30")]
    [InlineData(31, new[] { 31, 30 }, "Wrong Sequence for dialogs With Start Id : 31")]
    [InlineData(40, new[] { 40 }, "Wrong Sequence for dialogs With Start Id : 40")]
    [InlineData(50, new[] { 50 }, "Wrong Sequence for dialogs With Start Id : 50")]
    [InlineData(77, new int[0], "Wrong start id")]
    public void AConversationFollowsItsLinesToTheEndAndABrokenChainStopsWhereItBreaks(int start, int[] ids, string? error)
    {
        // Only a next id of 0 ends a chain cleanly. From 30 the walk takes 31 and stops when 30
        // comes up again; from 20 it stops because 99 does not exist. Both keep the lines found so
        // far.
        Assert.Equal(ids, Table.GetDialogs(start).Select(static line => line.Id));
        if (error is not null)
            _game.ExpectError(error);
        // ExpectError takes the error it finds off the log, so this also proves that sound chains
        // log nothing and broken ones log once.
        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public void ALineIsFoundByItsIdAndAMissingOneIsLogged()
    {
        // Index 4 of the array is the line with id 31.
        Assert.Same(Lines[4], Table.GetDialog(31));
        Assert.Null(Table.GetDialog(12));
        _game.ExpectError("Error Getting Dialog! Dialog not exists.");
    }

    [Fact]
    public void ALineGivenTwiceIsRefusedWithItsId()
    {
        var problem = Assert.Throws<ContentException>(() => new DialogBoxDatabase(new DialogsContainer([Line(10, 0), Line(10, 0)])));
        Assert.Contains("the dialog line 10 is given twice", problem.Message, StringComparison.Ordinal);
    }

    private static Utterance Line(int id, int next) => new(id, CharacterType.Vadud, $"{id}") { nextDialogId = next };
}
