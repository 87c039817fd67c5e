/*
 * Each setter hands its model field by reference to the inherited Set, which writes the field,
 * then the mirror, then stores the whole model. Subscribers therefore run when the getter already
 * gives the new value but before the store has it.
 */
using Pebblemoor.Foundation.Saves;
using R3;

namespace Pebblemoor.Foundation.Records;

/// <summary>The player's name and sound switches; their mirrors announce every setting, changed or not.</summary>
public sealed class SettingsData : SavedRecord<SettingsDataModel>
{
    private readonly ReactiveProperty<string> _name;
    private readonly ReactiveProperty<bool> _isMusicOn;
    private readonly ReactiveProperty<bool> _isSoundOn;

    public SettingsData(SecurePreferences securePreferences, SavedRanges ranges)
        : base(securePreferences, PreferenceKeys.SettingsData, new(), ranges)
    {
        // The base constructor has loaded and mended the model by now, so the mirrors start from
        // saved values.
        _name = new(Model.Name, equalityComparer: null);
        _isMusicOn = new(Model.IsMusicOn, equalityComparer: null);
        _isSoundOn = new(Model.IsSoundOn, equalityComparer: null);
    }

    public ReadOnlyReactiveProperty<string> NameRx => _name;
    public ReadOnlyReactiveProperty<bool> IsMusicOnRx => _isMusicOn;
    public ReadOnlyReactiveProperty<bool> IsSoundOnRx => _isSoundOn;

    public string Name { get => Model.Name; set => Set(ref Model.Name, value, _name); }
    public bool IsMusicOn { get => Model.IsMusicOn; set => Set(ref Model.IsMusicOn, value, _isMusicOn); }
    public bool IsSoundOn { get => Model.IsSoundOn; set => Set(ref Model.IsSoundOn, value, _isSoundOn); }
}

/// <summary>The stored form of <see cref="SettingsData"/>: these members, in this order, with these defaults.</summary>
public sealed class SettingsDataModel
{
    /// <summary>
    /// Fields, because Set takes them by reference. Their names are the JSON names, so a renamed
    /// one misses its saved value and keeps its default.
    /// </summary>
    public string Name = "";
    public bool IsMusicOn = true;
    public bool IsSoundOn = true;
}
