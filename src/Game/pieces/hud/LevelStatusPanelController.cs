/*
 * Lays out the right-hand panel once, in its constructor, from the level's difficulty and its
 * number of goals. The counter of moves comes ready made and is hung under the arch's top, while
 * the goals' card starts with an empty list. TargetItemController.Factory later puts its counters
 * into that list through TargetItemsContainer.
 */
using Pebblemoor.Board.Design;
using Pebblemoor.Foundation.Kit;

namespace Pebblemoor.Pieces.Hud;

/// <summary>The arch that holds the moves and the goals, in the colour of the level's difficulty and as tall as its goals need.</summary>
public sealed class LevelStatusPanelController : Sprite
{
    /// <summary>The level that teaches that moves run out lights the counter up.</summary>
    private const int MovesLessonLevel = 5;

    private const float HeadHeight = 385;
    private const float FootHeight = 52;
    private const float CardMargins = 84;

    public LevelStatusPanelController(LevelModel level, RemainedMovesController moves)
        : base(Theme.Of(level.LevelDifficulty).Picture("arch"))
    {
        // The floor of 1.25 rows keeps the card at 84 + 130 = 214 for a single goal; three goals
        // give 84 + 312 = 396, and an arch of 833.
        var cardHeight = CardMargins + Math.Max(1.25f, level.Targets.Count) * TargetItemController.Height;
        Size = new(Size.X, HeadHeight + cardHeight + FootHeight);
        // Hung by its top edge, a taller arch grows downward only.
        Pivot = Anchors.Top;
        Position = new(CoreSceneCanvasController.ColumnX, 515);
        Add(new Sprite("kit/glow")
        {
            Name = "MovesGlow",
            Size = new(440),
            Anchor = Anchors.Top,
            Position = new(0, -215),
            Tint = Palette.Brass,
            IsActive = level.LevelNumber == MovesLessonLevel,
        });
        Moves = Add(moves);
        moves.Anchor = Anchors.Top;
        moves.Position = new(0, -215);
        var caption = new Label(Texts.Get("play.goal"), TextStyles.Outlined(38, Theme.Normal.RibbonShade)) { Fill = new(20, 4, 20, 10) };
        Add(new Sprite("kit/card")
        {
            Name = "Goals",
            Size = new(272, cardHeight),
            Anchor = Anchors.Bottom,
            Position = new(0, FootHeight + cardHeight / 2),
            Children =
            {
                new Sprite("kit/tag") { Size = new(170, 64), Anchor = Anchors.Top, Position = new(0, -6), Children = { caption } },
                TargetItemsContainer,
            },
        });
    }

    public RemainedMovesController Moves { get; }

    /// <summary>
    /// Set by an initializer, so it exists before the constructor body puts it in the card.
    /// </summary>
    public Node TargetItemsContainer { get; } = new Column { Position = new(0, -10) };
}
