using Autofac;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Popups;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.UI;

namespace Pebblemoor.MapUI.Settings;

/// <summary>Asks for the player's name.</summary>
public sealed class NameInputPopupController(PopupController controller, PreferencesManager preferences, UIEventManager uiEventManager)
    : Popup(controller)
{
    private readonly TextField _inputField = new(TextStyles.Line(48), Texts.Get("map.name-placeholder")) { Fill = new(30, 12) };
    private Action? _onClose;

    public void SubscribeOnClose(Action callback) => _onClose += callback;

    public override void OnClose() => _onClose?.Invoke();

    protected override void Awake()
    {
        var confirm = new TextButton("Confirm", Texts.Get("map.name-confirm"));
        var cancel = new TextButton("Cancel", Texts.Get("map.cancel"), ButtonColor.Blue);
        AddPanel(new Panel(Texts.Get("map.name-title"), new(980, 820))
        {
            Children =
            {
                new Showcase("icons/pencil", 190) { Position = new(0, 195) },
                new Label(Texts.Get("map.name-note"), TextStyles.Line(42)) { Size = new(740, 70), Position = new(0, 30) },
                new Sprite("kit/field") { Size = new(720, 116), Position = new(0, -90), Children = { _inputField } },
                new Row(spacing: 40) { Position = new(0, -265), Children = { confirm, cancel } },
            },
        });
        _inputField.Text = preferences.SettingsData.Name;
        _inputField.Submitted += Confirm;
        uiEventManager.SetButtonListener(confirm, Confirm);
        uiEventManager.SetButtonListener(cancel, Close);
    }

    private void Confirm()
    {
        if (Controller.IsClosing)
            return;

        preferences.SettingsData.Name = _inputField.Text;
        Close();
    }

    public sealed class Factory(ILifetimeScope scope) : Factory<NameInputPopupController>(scope);
}
