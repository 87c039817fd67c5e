/*
 * Proves the rules of StateMachine on a small machine of lights and then checks that the game's
 * own machines follow them. Lights hands its base a Bulbs index, in which the machine looks up the
 * object of a state, calling Initialize on entry and Dispose on leaving. Each Bulb writes that
 * call into the journal shared through Bulbs and then runs the action a test has put there, so one
 * line of text shows the order of steps. The last tests start a real level and search the game's
 * assembly by reflection.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Autofac.Features.Indexed;

namespace Pebblemoor.Tests;

/// <summary>The one state machine: its order of steps, each of its options, and the two ways it refuses a value.</summary>
public sealed class StateMachineTests
{
    /// <summary>
    /// Attributes take only constants, so the theory names its options by these keys. Left unset,
    /// Reenters lets no state re-enter itself and None is Off, which can't be entered.
    /// </summary>
    private static readonly Dictionary<string, StateMachineOptions<Light>> Options = new()
    {
        ["common"] = new(),
        ["re-enters all"] = new() { Reenters = _ => true },
        ["re-enters amber"] = new() { Reenters = state => state == Light.Amber },
        ["green is final"] = new() { Final = Light.Green },
        ["starts green"] = new() { Initial = Light.Green, Reenters = _ => true },
        ["off is a state"] = new() { None = null },
    };

    /// <summary>The states of the machine under test; no object is bound to <see cref="Unbound"/>.</summary>
    public enum Light
    {
        /// <summary>
        /// As the value 0 it is also the default, which PreviousState shows after the first change.
        /// </summary>
        Off,
        Red,
        Amber,
        Green,
        /// <summary>
        /// Belongs to the enum, so it passes the range check and fails only at the lookup of its
        /// object.
        /// </summary>
        Unbound,
    }

    /// <summary>
    /// A change to the current state does nothing unless Reenters allows it: "Red Red" journals one
    /// +Red in the first row, but +Red -Red +Red in the second, where the previous state becomes
    /// Red too. After the final Green later changes are dropped without an error. The row that
    /// starts green has no -Green, because the initial state's object was never entered and so is
    /// not left.
    /// </summary>
    [Theory]
    [InlineData("common", "Red Red Green", "+Red -Red +Green", Light.Green, Light.Red)]
    [InlineData("re-enters all", "Red Red", "+Red -Red +Red", Light.Red, Light.Red)]
    [InlineData("re-enters amber", "Amber Amber Red Red", "+Amber -Amber +Amber -Amber +Red", Light.Red, Light.Amber)]
    [InlineData("green is final", "Red Green Red Amber", "+Red -Red +Green", Light.Green, Light.Red)]
    [InlineData("starts green", "Green", "+Green", Light.Green, Light.Green)]
    [InlineData("off is a state", "Red Off", "+Red -Red +Off", Light.Off, Light.Red)]
    [InlineData("common", "Red Blocked Green", "+Red", Light.Red, Light.Off)]
    public void EachOptionChangesOnlyItsOwnCase(string options, string changes, string journal, Light current, Light previous)
    {
        var lights = new Lights(Options[options]);

        foreach (var change in changes.Split(' '))
        {
            // Blocked is no light but a switch: it makes Ignores true for the changes after it, so
            // the Green of the last row is dropped.
            if (change == "Blocked")
                lights.Blocked = true;
            else
                lights.ChangeState(Enum.Parse<Light>(change));
        }

        Assert.Equal((journal, current, previous), (lights.Journal, lights.CurrentState, lights.PreviousState));
        Assert.Equal((current, previous), (lights.CurrentStateRx.CurrentValue, lights.PreviousStateRx.CurrentValue));
    }

    [Theory]
    [InlineData((Light)9, typeof(ArgumentOutOfRangeException))]
    [InlineData(Light.Off, typeof(ArgumentOutOfRangeException))]
    [InlineData(Light.Unbound, typeof(InvalidOperationException))]
    public void AValueOutsideTheMachineOrWithoutAnObjectIsRefusedWithNothingChanged(Light state, Type error)
    {
        var lights = new Lights(new());
        lights.ChangeState(Light.Red);

        var thrown = Assert.Throws(error, () => lights.ChangeState(state));

        // Red has not been left, so the machine must check the value and find its object before it
        // disposes the old state.
        Assert.Equal(("+Red", Light.Red, Light.Off), (lights.Journal, lights.CurrentState, lights.PreviousState));
        if (thrown is ArgumentOutOfRangeException refused)
            Assert.Equal("state", refused.ParamName);
        else
            Assert.Equal("GameState Not Found And This Code Should Not Be Reached There :/ !", thrown.Message);
    }

    [Fact]
    public void AnEntryMayLeadOnAndAnExitsOwnChangeStands()
    {
        var lights = new Lights(new());
        // This change runs inside Red's Initialize. Red must already be the current state by then,
        // so that it is left, and the outer change must not set Red again once the inner one has
        // returned.
        lights.Bulbs.OnEnter[Light.Red] = () => lights.ChangeState(Light.Amber);
        lights.Bulbs.OnLeave[Light.Amber] = () => lights.ChangeState(Light.Red);

        lights.ChangeState(Light.Red);
        Assert.Equal(("+Red -Red +Amber", Light.Amber, Light.Red), (lights.Journal, lights.CurrentState, lights.PreviousState));

        // Green is never entered, nor red left unseen: the amber light's exit has gone back to red by itself.
        lights.Bulbs.OnEnter.Clear();
        lights.ChangeState(Light.Green);
        // Amber is left once although two changes set out from it: the inner one must not dispose
        // it again, and the outer one gives up Green.
        Assert.Equal(("+Red -Red +Amber -Amber +Red", Light.Red, Light.Amber), (lights.Journal, lights.CurrentState, lights.PreviousState));
        lights.ChangeState(Light.Green);
        Assert.EndsWith("+Red -Red +Green", lights.Journal);
    }

    [Fact]
    public void DisposingLeavesOnlyTheCurrentStateAndOnlyOnce()
    {
        var lights = new Lights(new());
        lights.ChangeState(Light.Red);

        // Green is not the current state, so nothing is disposed; of the two calls for Red only
        // the first reaches the object.
        lights.DisposeState(Light.Green);
        lights.DisposeState(Light.Red);
        lights.DisposeState(Light.Red);
        Assert.Equal(("+Red -Red", Light.Red), (lights.Journal, lights.CurrentState));

        // Red was disposed already, so this change enters Green without a second -Red, and Red
        // still becomes the previous state.
        lights.ChangeState(Light.Green);
        Assert.Equal(("+Red -Red +Green", Light.Green, Light.Red), (lights.Journal, lights.CurrentState, lights.PreviousState));
    }

    [Fact]
    public void AMachineThatLogsNamesEachStateItEnters()
    {
        using var game = StageDriver.Bare();
        var lights = new Lights(new() { LogsAs = "Light" });

        lights.ChangeState(Light.Red);
        lights.ChangeState(Light.Red);
        lights.ChangeState(Light.Green);

        // The second change to Red enters nothing and so logs nothing.
        Assert.Equal(["Light Red", "Light Green"], game.Log.Lines.Where(line => line.StartsWith("Light", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheGamesMachinesRefuseAsTheirRulesSay()
    {
        using var level = Boards.Start("r g r / b r y");

        // A value without a name in its enum prints as its number, which is why 23 and 6 appear as
        // digits in the expected texts.
        string[] refusals =
        [
            Refuse(level.Get<CoreGameStateManager>(), LevelState.None),
            Refuse(level.Get<CoreGameStateManager>(), (LevelState)23),
            Refuse(level.Get<CoreSceneStateManager>(), CoreSceneState.None),
            Refuse(level.Get<ShopStateManager>(), (ShopStateEntity)6),
            Refuse(level.Get<GameStateManager>(), Foundation.States.GameState.None),
        ];

        // The level's none is one of its values without an object; the screens' and the top machine's none is no state at all.
        Assert.Equal(
            ["None: not found", "23: out of range", "None: out of range", "6: out of range", "None: out of range"],
            refusals);
    }

    [Fact]
    public void EveryStateMachineOfTheGameIsThisOne()
    {
        var game = typeof(PebblemoorGame).Assembly.GetTypes();
        var machines = game.Where(IsMachine).Select(type => type.Name).Order();
        // Looks for classes that behave like a machine without deriving from StateMachine;
        // StateManager is exempted by name.
        var loose = game.Where(type => !IsMachine(type) && !type.IsAbstract && LooksLikeAMachine(type) && type != typeof(StateManager))
            .Select(type => type.FullName);

        Assert.Equal(
            ["CoreGameStateManager", "CoreSceneStateManager", "GameStateManager", "MetaSceneStateManager", "ShopStateManager"], machines);
        Assert.Empty(loose);

        // Compares the open generic type, as each machine closes it with its own enum. Only the
        // direct base counts, so a class derived from one of the machines would not be listed.
        // IsGenericType has to be asked first, because GetGenericTypeDefinition throws for other
        // types.
        static bool IsMachine(Type type) =>
            !type.IsAbstract
            && type.BaseType is { IsGenericType: true } parent
            && parent.GetGenericTypeDefinition() == typeof(StateMachine<>);

        // A machine changes its state, or is handed the objects of its states. The town's flow state is only a value that its panels
        // set and read, with no object for a state.
        static bool LooksLikeAMachine(Type type) =>
            type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Any(method => method.Name == "ChangeState")
            || type.GetConstructors(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
                .SelectMany(constructor => constructor.GetParameters())
                .Any(parameter => parameter.ParameterType is { IsGenericType: true } index
                    && index.GetGenericTypeDefinition() == typeof(IIndex<,>)
                    && index.GetGenericArguments()[1] == typeof(IStateEntity));
    }

    /// <summary>How the machine refused the value, and whether it changed anything in doing so.</summary>
    private static string Refuse<TState>(StateMachine<TState> machine, TState state)
        where TState : struct, Enum
    {
        var before = (machine.CurrentState, machine.PreviousState);
        var thrown = Record.Exception(() => machine.ChangeState(state));
        var changed = (machine.CurrentState, machine.PreviousState).Equals(before) ? "" : ", and changed";
        // Only a refusal with the expected parameter name or message gets a short name. Another
        // exception shows its type and no exception gives "accepted", so a failed comparison tells
        // what happened.
        var how = thrown switch
        {
            ArgumentOutOfRangeException { ParamName: "state" } => "out of range",
            InvalidOperationException { Message: StateMachine<TState>.NotFound } => "not found",
            _ => thrown?.GetType().Name ?? "accepted",
        };
        return $"{state}: {how}{changed}";
    }

    /// <summary>A machine of traffic lights, which a test can hold up.</summary>
    private sealed class Lights : StateMachine<Light>
    {
        public Lights(StateMachineOptions<Light> options)
            : this(new Bulbs(), options)
        {
        }

        /// <summary>
        /// The base class and the property need the same Bulbs, and a base call can't read an
        /// instance property, so the public constructor passes it through here.
        /// </summary>
        private Lights(Bulbs bulbs, StateMachineOptions<Light> options)
            : base(bulbs, options) => Bulbs = bulbs;

        public Bulbs Bulbs { get; }

        public bool Blocked { get; set; }

        public string Journal => string.Join(' ', Bulbs.Journal);

        /// <summary>
        /// True makes the machine drop a change silently, with no exception and no journal entry.
        /// </summary>
        protected override bool Ignores(Light state) => Blocked;
    }

    /// <summary>The bound objects: one for every light but <see cref="Light.Unbound"/>, the off one included.</summary>
    private sealed class Bulbs : IIndex<Light, IStateEntity>
    {
        public List<string> Journal { get; } = [];

        public Dictionary<Light, Action> OnEnter { get; } = [];

        public Dictionary<Light, Action> OnLeave { get; } = [];

        /// <summary>
        /// A missing object must reach the test as InvalidOperationException, so the machine can't
        /// let this exception through.
        /// </summary>
        public IStateEntity this[Light key] => TryGetValue(key, out var bulb) ? bulb : throw new KeyNotFoundException();

        public bool TryGetValue(Light key, [NotNullWhen(true)] out IStateEntity? value)
        {
            // Each lookup makes a new Bulb, which works because journal and actions live in Bulbs.
            // Off gets an object too, so its refusal comes from the options and not from a failed
            // lookup.
            value = key == Light.Unbound ? null : new Bulb(this, key);
            return value is not null;
        }
    }

    /// <summary>Writes "+Red" when it is entered and "-Red" when it is left, and then runs what the test asks of it.</summary>
    private sealed class Bulb(Bulbs bulbs, Light light) : IStateEntity
    {
        public void Initialize() => Note($"+{light}", bulbs.OnEnter);

        public void Dispose() => Note($"-{light}", bulbs.OnLeave);

        private void Note(string what, Dictionary<Light, Action> then)
        {
            // The note comes before the action, so a change made by the action follows it in the
            // journal, as in "-Amber +Red".
            bulbs.Journal.Add(what);
            then.GetValueOrDefault(light)?.Invoke();
        }
    }
}
