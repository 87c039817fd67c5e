/*
 * Lets the player edit the saved name in a text field with a running letter count. The confirm
 * button and the field's own submit both end in Confirm, which saves and closes, while cancel
 * closes without saving. Callbacks given to SubscribeOnClose run on either way out and are not
 * told which it was.
 */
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
    private const float PulseSeconds = 0.12f;

    private readonly TextField _inputField = new(TextStyles.Line(48), Texts.Get("map.name-placeholder")) { Fill = new(30, 12) };
    private readonly Label _count = new("", TextStyles.Line(32)) { Size = new(720, 46), Position = new(0, -182) };
    private Action? _onClose;

    /// <summary>
    /// Callbacks add up rather than replace one another, and must be added before the popup closes.
    /// </summary>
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
                _count,
                new Row(spacing: 40) { Position = new(0, -290), Children = { confirm, cancel } },
            },
        });
        // Hooked up before the saved name is put in below, so that this first change can already
        // fill the count, which starts out empty.
        _inputField.Changed += ShowCount;
        // A refused letter makes the count swell to 1.25 and back, 0.12 seconds each way.
        _inputField.Refused += () => _count.ScaleTo(1.25f, PulseSeconds).OnComplete(() => _count.ScaleTo(1, PulseSeconds));
        _inputField.Text = preferences.SettingsData.Name;
        _inputField.Submitted += Confirm;
        uiEventManager.SetButtonListener(confirm, Confirm);
        uiEventManager.SetButtonListener(cancel, Close);
    }

    /// <summary>Tells how many letters are left, and turns red once there are none, so that a refused letter is no surprise.</summary>
    private void ShowCount()
    {
        // The text gets the length and the limit, not the difference. With a limit of 12, the
        // twelfth letter turns it coral and deleting one turns it back to ink.
        var (length, limit) = (_inputField.Text.Length, _inputField.MaxLength);
        _count.Text = Texts.Get("map.name-count", length, limit);
        _count.TextStyle = _count.TextStyle with { Color = length >= limit ? Palette.Coral : Palette.Ink };
    }

    private void Confirm()
    {
        // Submit and button can both arrive, and a second one during the closing must neither save
        // nor close again.
        if (Controller.IsClosing)
            return;

        // Saved before closing, so that the close callbacks already find the new name.
        preferences.SettingsData.Name = _inputField.Text;
        Close();
    }

    public sealed class Factory(ILifetimeScope scope) : Factory<NameInputPopupController>(scope);
}
