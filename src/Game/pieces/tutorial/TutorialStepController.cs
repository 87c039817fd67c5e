using Autofac;
using Pebblemoor.Board.Design.Tutorial;
using Pebblemoor.Board.Model;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.UI;

namespace Pebblemoor.Pieces.Tutorial;

/// <summary>One step on the screen: the parrot's words with a hand or an arrow, or else a picture card.</summary>
public sealed class TutorialStepController : Canvas
{
    private const float FadeSeconds = 0.2f;

    /// <summary>Any lower, and the button under the bubble would leave the screen.</summary>
    private const float LowestPanelWithButton = -350;

    private static readonly Vector2 PanelSize = new(760, 210);

    public TutorialStepController(
        TutorialStep step,
        Action continueCallback,
        TutorialCards cards,
        TutorialBlur blur,
        Inventory inventory,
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

        var panel = Add(CreatePanel(step));
        if (!step.IsInteractable)
        {
            continueButton.Size = new(240, 96);
            continueButton.Position = new(0, -14);
            panel.Add(continueButton);
            panel.Position = panel.Position with { Y = Math.Max(panel.Position.Y, LowestPanelWithButton) };
        }

        if (step.HandData.HasHand)
            Add(new TutorialHandController(inventory)).Setup(step.HandData);
        if (step.HandData.HasArrow)
            Add(new TutorialArrowController(scene)).Setup(step.HandData);
    }

    public TutorialStep Step { get; }

    public void DestroyStep()
    {
        IgnoresPointer = true;
        this.KillTweens();
        this.FadeTo(0, FadeSeconds).OnComplete(Destroy);
    }

    protected override void Awake() => this.FadeTo(1, FadeSeconds);

    private static Sprite CreatePanel(TutorialStep step)
    {
        var parrot = new Rig("characters/parrot") { Anchor = Anchors.BottomLeft, Position = new(-105, -6), Scale = new(0.56f) };
        parrot.Play("talk", loop: true);
        return new Sprite("kit/bubble")
        {
            Size = PanelSize,
            Position = step.PanelPosition,
            Children =
            {
                new Sprite("kit/bubble-tail") { Anchor = Anchors.Left, Position = new(-2, 15), Rotation = -90 },
                new Label(step.Description, TextStyles.Body(42)) { Fill = new(44, 36, 44, step.IsInteractable ? 40 : 50) },
                parrot,
            },
        };
    }

    public sealed class Factory(ILifetimeScope scope) : Factory<TutorialStep, Action, TutorialStepController>(scope);
}
