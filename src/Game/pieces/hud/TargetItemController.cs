/*
 * Shows what remains of one goal beside its icon, and swaps the number for a tick at zero. The
 * constructor subscribes SetItemCount to the goal's count in TargetData, and the nested factory
 * places each counter in the HUD's list.
 */
using Autofac;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Rules.Goals;
using R3;

namespace Pebblemoor.Pieces.Hud;

/// <summary>The counter of one goal. It stands on its icon, which is where collected pieces fly.</summary>
public sealed class TargetItemController : Node
{
    public const float Height = 104;

    private const float Width = 216;
    private const float IconSize = 96;

    private readonly Label _countText;
    private readonly Rig _tick;

    public TargetItemController(TargetItem targetItem, TargetData targetData, UIHelper uiHelper)
    {
        Size = new(Width, Height);
        // Puts the pivot on the icon's centre: 1 - 48 / 216 is about 0.78, or 168 of the 216 units
        // from the left.
        Pivot = new(1 - IconSize / 2 / Width, 0.5f);
        Add(new Sprite(uiHelper.GetTargetIconSprite(targetItem)) { Size = new(IconSize), Anchor = Pivot });
        _countText = Add(new Label("", TextStyles.Line(64)) { Fill = new(0, 8, IconSize + 6, 8) });
        _tick = Add(new Rig("screens/goal-tick") { Position = _countText.Position, IsActive = false });
        // Comes last because SetItemCount uses both the label and the tick.
        targetData.RemainedTargetItemsTextView[targetItem].Subscribe(SetItemCount).AddTo(this);
    }

    public void SetItemCount(int count)
    {
        var isReached = count == 0;
        // Tests the tick before it is switched below, so a repeated zero does not replay the clip;
        // a count that rises and falls to zero again does.
        if (isReached && !_tick.IsActive)
        {
            _tick.Play("goal_complete");
            _tick.Queue("idle", loop: true);
        }

        _tick.IsActive = isReached;
        _countText.IsActive = !isReached;
        _countText.Text = Texts.Number(count);
    }

    /// <summary>Makes counters in the HUD's list of goals.</summary>
    public sealed class Factory(ILifetimeScope scope, Lazy<CoreSceneCanvasController> canvas) : FactoryBase<TargetItemController>(scope)
    {
        public TargetItemController Create(TargetItem targetItem) => Make(canvas.Value.Status.TargetItemsContainer, [targetItem]);
    }
}
