namespace Pebblemoor.Engine;

/// <summary>A box that shows the chosen one of its options, and opens their list under it, to scroll and choose another.</summary>
/// <remarks>The list is drawn over what lies around the box. Each option is a button named for its place in the list, "Option 0" the
/// first. With no options the box shows nothing and its choice is -1.</remarks>
public class DropDown : Node, IClickHandler
{
    /// <summary>How far the open list rises over the box's own drawing order, to lie over the box's neighbours.</summary>
    private const int ListRaise = 1000;

    private readonly List<string> _options = [];
    private readonly TextStyle _style;
    private readonly string? _optionPicture;
    private readonly Label _label;
    private readonly Node _list;
    private readonly ScrollView _scroll;
    private readonly Column _column = new();

    /// <param name="style">The text of the box and of its options.</param>
    /// <param name="picture">The box's nine-slice picture.</param>
    /// <param name="listPicture">The nine-slice picture behind the open list.</param>
    /// <param name="optionPicture">The nine-slice picture of each option.</param>
    public DropDown(TextStyle style, string? picture = null, string? listPicture = null, string? optionPicture = null)
    {
        BlocksPointer = true;
        _style = style;
        _optionPicture = optionPicture;
        if (picture is not null)
            Add(new Sprite(picture) { Fill = Insets.None });
        _label = Add(new Label("", style) { Fill = new Insets(24, 8, 24, 8) });
        _list = Add(new Node("List") { Anchor = Anchors.Bottom, Pivot = Anchors.Top, IsActive = false, BlocksPointer = true });
        if (listPicture is not null)
            _list.Add(new Sprite(listPicture) { Fill = new Insets(-8) });
        _scroll = _list.Add(new ScrollView(_column, isVertical: true) { Fill = Insets.None });
    }

    /// <summary>The choice has changed, by a click or by code; with the new choice.</summary>
    public event Action<int>? Changed;

    /// <summary>The most options that the open list shows at once; it scrolls through the rest.</summary>
    public int VisibleOptions { get; init; } = 6;

    public IReadOnlyList<string> Options => _options;

    /// <summary>The place of the chosen option; -1 while there are none. Set, it is kept within the options.</summary>
    public int Value
    {
        get;
        set
        {
            var chosen = _options.Count == 0 ? -1 : Math.Clamp(value, 0, _options.Count - 1);
            var isChanged = chosen != field;
            field = chosen;
            _label.Text = chosen == -1 ? "" : _options[chosen];
            if (isChanged)
                Changed?.Invoke(chosen);
        }
    } = -1;

    public bool IsExpanded => _list.IsActive;

    /// <summary>Drops every option, and with them the choice.</summary>
    public void ClearOptions()
    {
        _options.Clear();
        foreach (var option in _column.Children.ToList())
            option.Destroy();
        Value = -1;
        Collapse();
    }

    /// <summary>Adds options after those there are; the first option ever added becomes the choice.</summary>
    public void AddOptions(IEnumerable<string> options)
    {
        foreach (var text in options)
        {
            var place = _options.Count;
            _options.Add(text);
            var button = _column.Add(new Button($"Option {place}") { Size = Size });
            if (_optionPicture is not null)
                button.Add(new Sprite(_optionPicture) { Fill = Insets.None });
            button.Add(new Label(text, _style) { Fill = new Insets(24, 8, 24, 8) });
            button.Clicked += () => Choose(place);
        }

        if (Value == -1 && _options.Count > 0)
            Value = 0;
    }

    /// <summary>Opens the list, with the choice in view.</summary>
    public void Expand()
    {
        if (_options.Count == 0)
            return;

        var own = EffectiveSorting;
        _list.Sorting = own with { Order = own.Order + ListRaise };
        _list.Size = Size with { Y = Size.Y * Math.Min(VisibleOptions, _options.Count) };
        _list.IsActive = true;
        _scroll.Offset = Value * Size.Y;
    }

    public void Collapse() => _list.IsActive = false;

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (IsExpanded)
            Collapse();
        else
            Expand();
    }

    protected override void OnResized()
    {
        foreach (var option in _column.Children)
            option.Size = Size;
    }

    private void Choose(int place)
    {
        Value = place;
        Collapse();
    }
}
