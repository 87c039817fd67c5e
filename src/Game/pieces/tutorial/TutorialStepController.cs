using Autofac;
using Pebblemoor.Board.Design.Tutorial;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Wiring;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Pieces.Hud;

namespace Pebblemoor.Pieces.Tutorial;

/// <summary>One step on the screen: the parrot's words with a hand or an arrow, or else a picture card.</summary>
public sealed class TutorialStepController : Canvas
{
    private const float FadeSeconds = 0.2f;

    /// <summary>The clear space kept to the screen's edge and to the board's frame.</summary>
    private const float Margin = 20;

    private const float WidestBubble = 520;

    /// <summary>A column narrower than this is used only when no other will do.</summary>
    private const float NarrowestColumn = 320;

    /// <summary>The bubble grows taller as it grows narrower, so that its text keeps about the same room.</summary>
    private const float BubbleArea = 150_000;

    private const float BubbleBottom = -30;

    /// <summary>Below the text, for the continue button of a step that the player does not end with a move.</summary>
    private const float ButtonRoom = 100;

    private static readonly Vector2 ParrotSize = new(230, 270);

    public TutorialStepController(
        TutorialStep step,
        Action continueCallback,
        TutorialCards cards,
        TutorialBlur blur,
        Inventory inventory,
        BoardRoot board,
        Lazy<CoreSceneCanvasController> hud,
        Scene scene,
        UIEventManager uiEventManager)
        : base(blur.Raised.Layer, blur.Raised.Order + 1)
    {
        Step = step;
        Alpha = 0;
        var continueButton = new TextButton("Continue", Texts.Get("common.continue")) { Anchor = Anchors.Bottom };
        uiEventManager.SetButtonListener(continueButton, continueCallback);
        if (step.IsVisual)
        {
            Add(new TutorialCardView(cards.Get(step.VisualCanvas))).Panel.Add(continueButton).Position = new(0, 20);
            return;
        }

        if (step.HandData.HasHand)
            Add(new TutorialHandController(inventory)).Setup(step.HandData);
        if (step.HandData.HasArrow)
            Add(new TutorialArrowController(scene)).Setup(step.HandData);

        var explained = step.ObjectsToHighlight.Append(step.HandData.HasArrow ? step.HandData.ObjectToPointAt : null)
            .Select(name => name is null ? null : scene.Find(name))
            .Append(hud.Value.Boosters.ArmedCard)
            .Concat(Children.SelectMany(pointer => pointer.FindAll<Node>()))
            .OfType<Node>()
            .Select(node => node.ScreenBounds)
            .ToList();
        var (left, right) = ChooseColumn(FrameOf(board), explained);
        var bubble = Add(CreateBubble(step, Math.Min(right - left, WidestBubble)));
        bubble.Position = new((left + right) / 2, BubbleBottom + bubble.Size.Y / 2);
        if (!step.IsInteractable)
        {
            continueButton.Size = new(240, 96);
            continueButton.Position = new(0, ButtonRoom / 2 + 8);
            bubble.Add(continueButton);
        }
    }

    public TutorialStep Step { get; }

    public void DestroyStep()
    {
        IgnoresPointer = true;
        this.KillTweens();
        this.FadeTo(0, FadeSeconds).OnComplete(Destroy);
    }

    protected override void Awake() => this.FadeTo(1, FadeSeconds);

    /// <summary>From the leftmost to the rightmost piece of the frame that shows, a region behind the HUD included.</summary>
    private static (float Left, float Right) FrameOf(BoardRoot board)
    {
        var pieces = board.BorderContainer.Children.Select(piece => piece.ScreenBounds)
            .Where(bounds => !bounds.Intersect(Screen.Bounds).IsEmpty)
            .ToList();
        return pieces.Count == 0 ? (0, 0) : (pieces.Min(bounds => bounds.Min.X), pieces.Max(bounds => bounds.Max.X));
    }

    /// <summary>The column beside the board, left before right, that is wide enough and holds none of what the step explains.</summary>
    private static (float Left, float Right) ChooseColumn((float Left, float Right) frame, List<Rect> explained)
    {
        var edge = Screen.Width / 2 - Margin;
        (float Left, float Right)[] columns = [(-edge, frame.Left - Margin), (frame.Right + Margin, edge)];
        var clear = columns.Where(column => !explained.Exists(bounds => bounds.Max.X > column.Left && bounds.Min.X < column.Right))
            .ToList();
        var roomy = clear.FindAll(column => column.Right - column.Left >= NarrowestColumn);
        return roomy.Count > 0 ? roomy[0] : (clear.Count > 0 ? clear : [.. columns]).MaxBy(column => column.Right - column.Left);
    }

    /// <summary>The parrot stands under its bubble and speaks up into it.</summary>
    private static Sprite CreateBubble(TutorialStep step, float width)
    {
        var parrot = new Rig("characters/parrot") { Scale = new(0.56f), Position = new(0, -ParrotSize.Y / 2) };
        parrot.Play("talk", loop: true);
        var room = step.IsInteractable ? 0 : ButtonRoom;
        // Kept within the bubble's width, so that the parrot stays in the column too.
        var parrotX = -width / 2 + ParrotSize.X / 2;
        return new Sprite("kit/bubble")
        {
            Name = "Bubble",
            Size = new(width, Math.Clamp(BubbleArea / width, 260, 380) + room),
            Children =
            {
                new Sprite("kit/bubble-tail") { Anchor = Anchors.Bottom, Position = new(parrotX + 40, -14) },
                new Label(step.Description, TextStyles.Body(40)) { Fill = new(36, 30, 36, 34 + room) },
                new Node("Parrot")
                {
                    Size = ParrotSize,
                    Anchor = Anchors.Bottom,
                    Position = new(parrotX, -ParrotSize.Y / 2 - 60),
                    Children = { parrot },
                },
            },
        };
    }

    public sealed class Factory(ILifetimeScope scope) : Factory<TutorialStep, Action, TutorialStepController>(scope);
}
