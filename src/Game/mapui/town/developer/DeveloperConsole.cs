using Autofac;
using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.Kit;

namespace Pebblemoor.MapUI.Town.Developer;

/// <summary>The testers' panel over any scene, which F12 opens and closes in developer mode: every developer option that the game and
/// the scene in front bind, a field for each number and a button for each operation, by category.</summary>
/// <remarks>
/// A field takes its number with Enter; what the option keeps is shown again at once, and every field is read again, since one option
/// can move another's value. A button closes the panel once it has run, so that what it started is seen. The panel is made anew at
/// every opening, so it always lists the options of the scene in front. In a player's game it never opens.
/// </remarks>
public sealed class DeveloperConsole(LaunchOptions launch, SceneManager scenes) : Canvas(SortingLayer.System)
{
    public const float ListWidth = 1360;
    public const float ListHeight = 760;

    private const float RowHeight = 96;
    private const float NameWidth = 560;
    private const float FieldWidth = 380;

    private readonly List<(DeveloperOption Option, TextField Field)> _fields = [];
    private Node? _shown;
    private Scene? _openedOver;

    public bool IsOpen => _shown is not null;

    /// <summary>The options on show, by category; empty while closed.</summary>
    public List<DeveloperOptionGroup> Groups { get; private set; } = [];

    public void Toggle()
    {
        if (IsOpen)
            Close();
        else
            Open();
    }

    public void Open()
    {
        if (IsOpen)
            return;
        _openedOver = scenes.Scene;
        var container = scenes.Scene.IsBuilt ? scenes.Scene.Container : scenes.Project.Container;
        Groups = DeveloperOptionList.Of(container.Resolve<IEnumerable<IDeveloperOptions>>());
        var list = new Column(spacing: 12);
        foreach (var group in Groups)
        {
            list.Add(new Label(group.Category, TextStyles.Line(44) with { Color = Palette.Coral }) { Size = new(ListWidth, 70) });
            foreach (var option in group.Options)
                list.Add(option.IsButton ? ButtonRow(option) : FieldRow(option));
        }

        var panel = new Panel(Texts.Get("developer.title"), new(ListWidth + 140, ListHeight + 200));
        panel.Add(new ScrollView(list, isVertical: true) { Name = "Options", Size = new(ListWidth, ListHeight), Position = new(0, -30) });
        panel.CloseButton!.Clicked += Close;
        IsActive = true;
        _shown = Add(new Node("Console")
        {
            Fill = Insets.None,
            Children = { new Solid(Palette.Veil.WithAlpha(0.55f)) { Fill = Insets.None, BlocksPointer = true }, panel },
        });
        Refresh();
    }

    public void Close()
    {
        _shown?.Destroy();
        _shown = null;
        IsActive = false;
        _fields.Clear();
        Groups = [];
    }

    // Switched off while closed, so that no screen takes it for a window over the game.
    protected override void Awake()
    {
        if (launch.IsDeveloper)
            Stage.Input.KeyPressed += OnKey;
        IsActive = false;
    }

    protected override void OnDestroy() => Stage.Input.KeyPressed -= OnKey;

    private void OnKey(Key key)
    {
        if (key == Key.F12)
            Toggle();
    }

    private Row FieldRow(DeveloperOption option)
    {
        var field = new TextField(TextStyles.Line(42)) { Name = option.Name, TakesFocusAtStart = false, MaxLength = 12, Fill = new(24, 8) };
        field.Submitted += () => Use(() => option.Write(field.Text));
        _fields.Add((option, field));
        return new Row(spacing: 30)
        {
            Children =
            {
                new Label(option.Name, TextStyles.Line(40)) { Size = new(NameWidth, RowHeight) },
                new Sprite("kit/field") { Size = new(FieldWidth, RowHeight), Children = { field } },
            },
        };
    }

    private Row ButtonRow(DeveloperOption option)
    {
        var button = new TextButton(option.Name, option.Name, ButtonColor.Blue) { Size = new(NameWidth, RowHeight + 10) };
        button.Clicked += () => Use(option.Press, thenCloses: true);
        return new Row { Children = { button, new Node { Size = new(FieldWidth + 30, RowHeight) } } };
    }

    /// <summary>Runs what a field or button asks, unless the scene that the options came with has gone: the panel then lists the
    /// options of the scene in front instead. After a button the panel makes way for what it started: a level, a popup.</summary>
    private void Use(Action action, bool thenCloses = false)
    {
        if (scenes.Scene != _openedOver)
        {
            Close();
            Open();
            return;
        }

        action();
        if (thenCloses)
            Close();
        else
            Refresh();
    }

    private void Refresh()
    {
        foreach (var (option, field) in _fields)
            field.Text = option.Read();
    }
}
