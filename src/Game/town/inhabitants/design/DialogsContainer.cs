using Pebblemoor.Town.Inhabitants.Characters;

namespace Pebblemoor.Town.Inhabitants.Design;

/// <summary>Every line of the town's conversations, as the design data gives them.</summary>
public sealed record DialogsContainer(IReadOnlyList<Utterance> Dialogs)
{
    public const string File = "config/town-dialogs";
}
