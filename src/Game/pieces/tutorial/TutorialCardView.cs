/*
 * Builds a picture card as a titled panel holding one fixed-size column for each recipe. The
 * constructor fills the row first, because the panel's width is taken from the row's finished
 * size, and keeps the panel in Panel so that a step can add its continue button there.
 * CreateRecipe is static and draws a recipe from its data alone.
 */
using Pebblemoor.Foundation.Kit;

namespace Pebblemoor.Pieces.Tutorial;

/// <summary>Shows a picture card: its recipes side by side, each from its pieces down to what they make.</summary>
public sealed class TutorialCardView : Node
{
    private const float LargestCell = 110;

    private static readonly Vector2 RecipeSize = new(330, 600);
    private static readonly Vector2 TraySize = new(330, 250);

    public TutorialCardView(TutorialCard card)
    {
        var recipes = new Row(spacing: 24) { Position = new(0, -5) };
        foreach (var recipe in card.Recipes)
            recipes.Add(CreateRecipe(recipe));
        Panel = Add(new Panel(card.Title, new(Math.Max(800, recipes.Size.X + 170), 800), hasCloseButton: false)
        {
            Position = new(0, -30),
            Children = { recipes },
        });
    }

    public Panel Panel { get; }

    private static Node CreateRecipe(TutorialRecipe recipe)
    {
        var rows = recipe.Rows.Select(row => row.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToList();
        var columns = rows.Max(row => row.Length);
        // The tighter of the two directions sets the cell: three columns and two rows give min(274
        // / 3, 180 / 2) = 90, while a single picture would get 180 and is held to 110.
        var cell = Math.Min(LargestCell, Math.Min((TraySize.X - 56) / columns, (TraySize.Y - 70) / rows.Count));
        var pieces = new GridLayout(columns, Vector2.Zero);
        // The rows are joined into one run of pictures, so a row shorter than the widest must be
        // filled up with "." to keep the later ones in their columns.
        foreach (var picture in rows.SelectMany(row => row))
            pieces.Add(new Sprite(picture == "." ? null : picture) { Size = new(cell) });
        return new Node
        {
            Size = RecipeSize,
            Children =
            {
                new Sprite("kit/card-lapis") { Size = TraySize, Dock = Anchors.Top, Children = { pieces } },
                new Showcase(recipe.Result, 140) { Position = new(0, -80) },
                new Sprite("icons/arrow") { Size = new(72), Position = new(0, 36) },
                new Label(recipe.Caption, TextStyles.Body(33)) { Size = new(310, 110), Position = new(0, -215) },
            },
        };
    }
}
