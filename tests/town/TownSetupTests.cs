/*
 * Checks TownSetup, which chains named steps, and SetupSignal, which tells subscribers that a
 * set-up has ended. The steps and subscribers record what ran, and the asserts compare that record
 * with the expected order. The bare stage holds the log in which ExpectError finds a subscriber's
 * failure.
 */
namespace Pebblemoor.Tests;

/// <summary>The town's set-up runs its steps in their order, each once, however late a step ends.</summary>
public sealed class TownSetupTests : IDisposable
{
    private readonly StageDriver _game = StageDriver.Bare();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EachStepBeginsWhenTheOneBeforeItEndsAndEndsOnce()
    {
        // The first step hands out its done callback uncalled, so the chain waits there until the
        // test ends it.
        Action? endGround = null;
        var setup = new TownSetup()
            .Then("ground", done => endGround = done)
            .Then("buildings", done =>
            {
                done();
                done();
            })
            .Then("roads", () => { });

        setup.Run();
        Assert.Empty(setup.Done);
        Assert.False(setup.IsComplete);

        endGround!();
        // A repeated end, here and in the buildings step, must not start the following step again
        // or list a name twice.
        endGround();
        setup.Run();
        Assert.Equal(["ground", "buildings", "roads"], setup.Done);
        Assert.True(setup.IsComplete);
        Assert.Throws<InvalidOperationException>(() => setup.Then("late", () => { }));
    }

    [Theory]
    [InlineData(false, "early late early")]
    [InlineData(true, "early late early late")]
    public void ALateSubscriberRunsAtOnceAndIsKeptOnlyWhenTheSignalKeepsIt(bool keeps, string expected)
    {
        var calls = new List<string>();
        var signal = new SetupSignal(keeps);
        signal.Subscribe(() => calls.Add("early"));
        signal.Complete();
        // Already complete, so "late" runs here; after the reset it runs again only if the signal
        // keeps it.
        signal.Subscribe(() => calls.Add("late"));

        signal.Reset();
        Assert.False(signal.IsSetUp);
        signal.Complete();
        Assert.Equal(expected.Split(' '), calls);
    }

    [Fact]
    public void AFailingSubscriberStopsNoOther()
    {
        var calls = new List<string>();
        var signal = new SetupSignal(keepsLateSubscribers: false);
        // The thrower subscribes first, so "second" is reached only if its exception is caught and
        // logged.
        signal.Subscribe(() => throw new InvalidOperationException("broken"));
        signal.Subscribe(() => calls.Add("second"));

        signal.Complete();
        _game.ExpectError("broken");
        Assert.Equal(["second"], calls);
    }
}
