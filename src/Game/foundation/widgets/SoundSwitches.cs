/*
 * Builds one row per sound setting, each with a button that flips the saved value. The click never
 * touches the picture: the setting's observable does, so the switch also follows a change made
 * elsewhere. UIEventManager subscribes to the same observables to set the mixer volumes, so
 * nothing here deals with audio.
 */
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.UI;
using R3;

namespace Pebblemoor.Foundation.Widgets;

/// <summary>The switches of the music and of the sound effects, one over the other; they change the saved settings.</summary>
public sealed class SoundSwitches : Column
{
    private const float RowHeight = 128;

    public SoundSwitches(PreferencesManager preferencesManager, UIEventManager uiEventManager, float width = 600)
        : base(spacing: 18)
    {
        var settings = preferencesManager.SettingsData;
        AddSwitch("Music", "icons/music", "common.music", settings.IsMusicOnRx, () => settings.IsMusicOn = !settings.IsMusicOn);
        AddSwitch("Sound", "icons/sound", "common.sound", settings.IsSoundOnRx, () => settings.IsSoundOn = !settings.IsSoundOn);

        void AddSwitch(string name, string icon, string caption, Observable<bool> isOn, Action toggle)
        {
            // Kept in a variable because the row, the subscription and the listener all need it.
            var button = new PictureButton(name, "kit/switch-on") { Dock = Anchors.Left, Position = new(28, 0) };
            Add(new Sprite("kit/well")
            {
                Size = new(width, RowHeight),
                Children =
                {
                    new Sprite(icon) { Size = new(96), Dock = Anchors.Right, Position = new(-24, 0) },
                    new Label(Texts.Get(caption), TextStyles.Line(48) with { Align = TextAlign.Right }) { Fill = new(200, 20, 140, 20) },
                    button,
                },
            });
            // Tied to this column, so the subscription doesn't outlive the button it paints.
            isOn.Subscribe(on => button.Face.Picture = on ? "kit/switch-on" : "kit/switch-off").AddTo(this);
            // Uses the default click guard, so after a toggle all wired buttons ignore clicks for
            // half a second.
            uiEventManager.SetButtonListener(button, toggle);
        }
    }
}
