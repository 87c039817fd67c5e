/*
 * Builds both pages up front and switches between them by activating one and deactivating the
 * other. Closing always leads to another map state: the credits if their button was pressed,
 * otherwise the default screen. The name popup opens on top without a change of state, and the
 * name shown here follows the saved one through a subscription, so nothing has to be handed back.
 */
using Autofac;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Popups;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Foundation.Widgets;
using Pebblemoor.MapUI.Screens;
using R3;

namespace Pebblemoor.MapUI.Settings;

/// <summary>The settings in two tabs: name, sound and credits on one, and the social links on the other.</summary>
public sealed class SettingsController(
    PopupController controller,
    MetaSceneStateManager states,
    PreferencesManager preferences,
    UIEventManager uiEventManager,
    NameInputPopupController.Factory nameInputFactory,
    SettingsSocialEntryController.Factory socialEntryFactory) : Popup(controller)
{
    /// <summary>
    /// Kept in the order in which AddTab is called; Awake opens the first. The face is held as well
    /// because its picture changes with the choice.
    /// </summary>
    private readonly List<(Button Button, Sprite Face, Node Page)> _tabs = [];
    /// <summary>
    /// Set only by the credits button, so every other way of closing leads back to the default
    /// screen.
    /// </summary>
    private bool _showCredit;

    public override void OnClose() => states.ChangeState(_showCredit ? MetaSceneState.Credit : MetaSceneState.Default);

    protected override void Awake()
    {
        var panel = AddPanel(new Panel(Texts.Get("map.settings-title"), new(900, 820)) { Children = { Mascot.BesidePanel("idle") } });
        AddTab(panel, "SettingsTab", "map.settings-tab", 185, SettingsPage());
        AddTab(panel, "SocialTab", "map.social-tab", -185, SocialPage());
        // Comes after both tabs are added, because the choice is applied to all tabs in the list;
        // a page added later would keep its own active state and overlap the chosen one.
        OnTabButtonClicked(_tabs[0].Page);
    }

    private void AddTab(Panel panel, string name, string textKey, float x, Node page)
    {
        var face = new Sprite("kit/button-grey") { Fill = Insets.None };
        var button = panel.Add(new Button(name)
        {
            Size = new(350, 96),
            Position = new(x, 258),
            ShowsFeedback = false,
            Children = { face, new Label(Texts.Get(textKey), TextStyles.OnArt(40)) { Fill = new(26, 10, 26, 22) } },
        });
        // The page joins the panel here, so the methods that build the pages must return them
        // without a parent.
        _tabs.Add((button, face, panel.Add(page)));
        uiEventManager.SetButtonListener(button, () => OnTabButtonClicked(page), hasDeActiveDelay: false);
    }

    private void OnTabButtonClicked(Node chosen)
    {
        // Leaves exactly one page active, provided that the chosen page is in the list. Choosing
        // the social page turns its button gold and unpressable, and the settings button grey and
        // pressable. The page is set first because the two lines after it read its state back.
        foreach (var (button, face, page) in _tabs)
        {
            page.IsActive = page == chosen;
            button.IsInteractable = !page.IsActive;
            face.Picture = page.IsActive ? "kit/button-gold" : "kit/button-grey";
        }
    }

    private Node SettingsPage()
    {
        var name = new Label(Texts.Get("map.no-name"), TextStyles.Line(42)) { Fill = new(90, 12, 40, 12) };
        var editName = new PictureButton("EditName", "kit/round-button-blue", "icons/pencil")
        {
            Size = new(112),
            Position = new(-305, 136),
        };
        var credits = new TextButton("Credits", Texts.Get("map.credits"), ButtonColor.Blue) { Size = new(350, 104) };
        // The game speaks one language, so this says which, and offers no choice.
        var language = new Sprite("kit/field")
        {
            Name = "Language",
            Size = new(350, 104),
            Children =
            {
                new Sprite("icons/tick") { Size = new(58), Dock = Anchors.Left, Position = new(24, 0) },
                new Label(Texts.Get("map.language"), TextStyles.Line(40)) { Fill = new(90, 10, 24, 10) },
            },
        };

        // Empty names are filtered out, so a player without one keeps seeing the no-name text that
        // the label was built with. The subscription ends with this popup.
        preferences.SettingsData.NameRx.Where(saved => saved.Length > 0).Subscribe(saved => name.Text = saved).AddTo(this);
        uiEventManager.SetButtonListener(editName, () => nameInputFactory.Create());
        uiEventManager.SetButtonListener(credits, () =>
        {
            // Must come before Close, since OnClose reads the flag to choose the next state.
            _showCredit = true;
            Close();
        });
        return new Node
        {
            Children =
            {
                new Sprite("kit/field") { Size = new(690, 96), Position = new(10, 136), Children = { name } },
                editName,
                new SoundSwitches(preferences, uiEventManager, width: 712) { Position = new(0, -72) },
                new Row(spacing: 20) { Position = new(0, -286), Children = { credits, language } },
            },
        };
    }

    /// <summary>
    /// The row goes to the factory along with each network, instead of the entries being added to
    /// it here; the page itself holds only the note and that row.
    /// </summary>
    private Node SocialPage()
    {
        var entries = new Row(spacing: 30) { Position = new(0, -115) };
        socialEntryFactory.Create(SocialType.Instagram, entries);
        socialEntryFactory.Create(SocialType.Telegram, entries);
        var note = new Label(Texts.Get("map.social-note"), TextStyles.Body(38)) { Size = new(720, 100), Position = new(0, 145) };
        return new Node { Children = { note, entries } };
    }

    public sealed class Factory(ILifetimeScope scope) : Factory<SettingsController>(scope);
}
