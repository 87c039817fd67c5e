using Pebblemoor.MapUI.Town.Kit;
using Pebblemoor.Town.World.Effects;
using Pebblemoor.Town.World.Pooling;

namespace Pebblemoor.MapUI.Town.Tabs;

/// <summary>Tabs whose headers and pages come from the pool: a click on a header shows its page and raises the header.</summary>
/// <remarks>No tab is active after <see cref="Setup"/>: the owner chooses one. The headers lie in <see cref="TabsHeaderContent"/>,
/// the first rightmost, and the pages over the whole of <see cref="TabsContentParent"/>.</remarks>
public sealed class TabView : Node
{
    public const string TAB_HEADER_TEMPLATE_TAG = "TabHeader";
    public const string TAB_CONTENT_TEMPLATE_TAG = "TabContent";

    private const float ScaleSeconds = 0.25f;
    private const int RaisedOrder = 3;
    private const int LoweredOrder = 1;

    private readonly List<Tab> _tabs = [];
    private readonly List<ScrollView> _scrollViews = [];
    private RecycleCollector? _collector;

    /// <param name="header">Makes a header: a card whose main picture is what is pressed.</param>
    /// <param name="page">Makes a page.</param>
    public TabView(Func<BasicUiItem> header, Func<Node> page)
        : base("Tabs")
    {
        Add(new Node("Pool") { IsActive = false })
            .Attach(new RecycleCollector([new(TAB_HEADER_TEMPLATE_TAG, header), new(TAB_CONTENT_TEMPLATE_TAG, page)]));
    }

    public required UiContentHandler TabsHeaderContent { get; init; }

    public required Node TabsContentParent { get; init; }

    public bool AlsoChangeTitle { get; init; } = true;

    public Label? TitleText { get; init; }

    public float ActiveTabScaleupFactor { get; init; } = 1.1f;

    public string? ActiveSprite { get; init; }

    public string? DeactiveSprite { get; init; }

    public IReadOnlyList<Tab> Tabs => _tabs;

    /// <summary>The first scroll view of each page, which a tutorial may hold still while it points into the pages.</summary>
    public IReadOnlyList<ScrollView> ScrollViews => _scrollViews;

    /// <summary>The shown tab, or -1 for none.</summary>
    public int ActiveTabIndex { get; private set; } = -1;

    /// <summary>Gives every header and page back to the pool and makes <paramref name="tabsCount"/> new tabs, none of them active.
    /// </summary>
    public void Setup(int tabsCount)
    {
        ResetTabs();
        var collector = _collector ??= Find<RecycleCollector>()!;
        collector.RecycleObjects(TAB_HEADER_TEMPLATE_TAG, [.. TabsHeaderContent.Children]);
        collector.RecycleObjects(TAB_CONTENT_TEMPLATE_TAG, [.. TabsContentParent.Children]);
        _scrollViews.Clear();
        for (var i = 0; i < tabsCount; i++)
        {
            var header = (BasicUiItem)collector.GetObject(TAB_HEADER_TEMPLATE_TAG)!;
            var page = collector.GetObject(TAB_CONTENT_TEMPLATE_TAG)!;
            if (page.Find<ScrollView>() is { } scrollView)
                _scrollViews.Add(scrollView);
            TabsHeaderContent.AddItem(header);
            TabsContentParent.Add(page);
            page.Scale = Vector2.One;
            page.Fill = Insets.None;
            _tabs.Add(new Tab(new TabTitleView(header.TitleText, header.MainImage), page, header));
        }

        for (var i = 0; i < _tabs.Count; i++)
        {
            var (tab, index) = (_tabs[i], i);
            var face = tab.Title.ContainerImage ?? (Node)tab.HeaderPanel;
            var button = tab.HeaderPanel.MainButton ??= face.Add(new Button(TAB_HEADER_TEMPLATE_TAG) { Fill = Insets.None });
            tab.ClickAction = () => ActiveTab(index);
            button.Clicked += tab.ClickAction;
        }

        ActiveTabIndex = -1;
    }

    /// <summary>Shows the tab and raises its header, putting every other one back; the shown tab, or one beyond the tabs, does nothing.
    /// </summary>
    public void ActiveTab(int idx)
    {
        if (idx == ActiveTabIndex || idx < 0 || idx >= _tabs.Count)
            return;

        for (var i = 0; i < _tabs.Count; i++)
        {
            if (i != idx)
                DeactiveTab(i);
        }

        ActiveTabIndex = idx;
        var tab = _tabs[idx];
        Raise(tab, isActive: true);
        tab.ContentPanel.IsActive = true;
        if (AlsoChangeTitle && TitleText is not null && tab.Title.TitleText is { } title)
            TitleText.Text = title.Text;
    }

    public void ClickOnTabTitle(int idx) => ActiveTab(idx);

    public void DeactiveTab(int idx)
    {
        if (idx < 0 || idx >= _tabs.Count)
            return;

        var tab = _tabs[idx];
        Raise(tab, isActive: false);
        tab.ContentPanel.IsActive = false;
    }

    public BasicUiItem? GetTabTitle(int tabIndex) => tabIndex >= 0 && tabIndex < _tabs.Count ? _tabs[tabIndex].HeaderPanel : null;

    public Node? GetTabContent(int tabIndex) => tabIndex >= 0 && tabIndex < _tabs.Count ? _tabs[tabIndex].ContentPanel : null;

    public void ChangeTabViewTitle(string title) => TitleText?.Text = title;

    protected override void Awake() => _collector = Find<RecycleCollector>();

    protected override void OnDestroy() => ResetTabs();

    private void Raise(Tab tab, bool isActive)
    {
        var face = tab.Title.ContainerImage ?? (Node)tab.HeaderPanel;
        var sorting = EffectiveSorting;
        face.Sorting = sorting with { Order = sorting.Order + (isActive ? RaisedOrder : LoweredOrder) };
        TweenEffects.Instance.Scale(face, ScaleSeconds, new Vector2(isActive ? ActiveTabScaleupFactor : 1));
        if (tab.Title.ContainerImage is { } image && (isActive ? ActiveSprite : DeactiveSprite) is { } picture)
            image.Picture = picture;
    }

    private void ResetTabs()
    {
        foreach (var tab in _tabs)
        {
            if (tab.HeaderPanel.MainButton is { IsDestroyed: false } button)
                button.Clicked -= tab.ClickAction;
        }

        _tabs.Clear();
    }

    /// <summary>The header's title and its picture, which is what is pressed and raised.</summary>
    public sealed record TabTitleView(Label? TitleText, Sprite? ContainerImage);

    /// <summary>One tab: its header, and the page that it shows.</summary>
    public sealed record Tab(TabTitleView Title, Node ContentPanel, BasicUiItem HeaderPanel)
    {
        internal Action? ClickAction { get; set; }
    }
}
