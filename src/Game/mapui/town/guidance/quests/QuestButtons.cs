using Pebblemoor.Foundation.Events;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.MapUI.Hud;
using Pebblemoor.Town.Inhabitants.Comments;

namespace Pebblemoor.MapUI.Town.Guidance.Quests;

/// <summary>The HUD's three quest buttons, a column along the screen's left edge under the rope: each shows the face of the quest's
/// character in the popup, and a tap opens that quest as a tap on its giver's bubble does.</summary>
/// <remarks>They stand on the map HUD's left side, so that they slide away with it whenever the HUD gives way.</remarks>
public sealed class QuestButtons : Node
{
    public const int Slots = 3;

    public static readonly Vector2 ButtonSize = new(132);

    private const float Gap = 16;

    private const float HomeX = 44;

    // Right of the rope's widgets, which are about 210 pixels wide about the rope 170 pixels from the edge.
    private const float BesideRopeX = 300;

    public QuestButtons(MainCanvasController? hud = null)
        : base(nameof(QuestButtons))
    {
        Dock = Anchors.Left;
        Size = new(ButtonSize.X, (Slots * ButtonSize.Y) + ((Slots - 1) * Gap));
        // Between the rope's widget, which hangs down to about 430 pixels from the top, and the build footer.
        Position = new(HomeX, -185);
        for (var i = 0; i < Slots; i++)
        {
            var button = Add(new Button($"QuestButton{i}")
            {
                Size = ButtonSize,
                Dock = Anchors.Top,
                Position = new(0, -i * (ButtonSize.Y + Gap)),
                IsActive = false,
            });
            Faces.Add(button.Add(new Sprite(QuestPopUp.NoPicture) { Fill = Insets.None }));
            button.Add(new Sprite("town/quests/button-mark") { Size = new(48), Dock = Anchors.TopRight });
            Buttons.Add(button);
        }

        if (hud is null)
            return;
        hud.LeftSide.Add(this);
        Buttons.ForEach(BubbleLayout.KeepClearOf);
    }

    /// <summary>The map scene's buttons; null in any other scene.</summary>
    public static QuestButtons? Instance => Stage.Current.Scenes.Scene.Lookup<QuestButtons>();

    /// <summary>In slot order.</summary>
    public List<Button> Buttons { get; } = [];

    /// <summary>Each button's picture.</summary>
    public List<Sprite> Faces { get; } = [];

    // With both its widgets the rope hangs its second one where the column's top would be, so the column stands beside the rope then.
    // The rope chooses its widgets once, as it is made with the map's HUD.
    protected override void Start()
    {
        if (Parent?.Find<RopeController>() is { IsActive: true, Chest.IsActive: true, Parrot.IsActive: true })
            Position = Position with { X = BesideRopeX };
    }
}
