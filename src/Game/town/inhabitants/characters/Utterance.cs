using System.Text.Json.Serialization;
using Autofac;
using Pebblemoor.Foundation.Saves;

namespace Pebblemoor.Town.Inhabitants.Characters;

/// <summary>One line of a conversation: who stands in each of the dialog box's four places and how, who speaks, and what.</summary>
public sealed class Utterance
{
    public const int Slots = 4;

    public Utterance()
    {
    }

    public Utterance(int id, CharacterType mainCharacter, string text)
    {
        Id = id;
        MainCharacter = mainCharacter;
        _dialogText = text;
    }

    public int Id { get; init; }

    /// <summary>One a place; None leaves the place empty.</summary>
    public CharacterType[] CharacterTypes { get; init; } = new CharacterType[Slots];

    public CharacterState[] States { get; init; } = new CharacterState[Slots];

    /// <summary>The speaker.</summary>
    public CharacterType MainCharacter { get; init; }

    [JsonPropertyName("text")]
    public string _dialogText { get; init; } = "";

    /// <summary>The line to show: each at sign becomes the player's saved name.</summary>
    [JsonIgnore]
    public string dialogText =>
        _dialogText.Contains('@') ? _dialogText.Replace("@", PlayerName(), StringComparison.Ordinal) : _dialogText;

    /// <summary>The line that follows; -1 by default.</summary>
    public int nextDialogId { get; init; } = -1;

    private static string PlayerName() =>
        Stage.Current.Scenes.Project.Container.ResolveOptional<PreferencesManager>()?.SettingsData.Name ?? "";
}
