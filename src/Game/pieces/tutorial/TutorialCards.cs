namespace Pebblemoor.Pieces.Tutorial;

/// <summary>The picture cards that a tutorial's visual steps name.</summary>
public sealed record TutorialCards(Dictionary<string, TutorialCard> Cards)
{
    public TutorialCard Get(string name) =>
        Cards.GetValueOrDefault(name) ?? throw new ArgumentOutOfRangeException(nameof(name), name, "There is no such tutorial card.");
}

/// <summary>A title over up to four recipes.</summary>
public sealed record TutorialCard(string Title, IReadOnlyList<TutorialRecipe> Recipes);

/// <summary>Rows of pictures, and what comes of them. A row's pictures are separated by blanks, and "." is a gap.</summary>
public sealed record TutorialRecipe(IReadOnlyList<string> Rows, string Result, string Caption);
