using Autofac;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Foundation.UI;

namespace Pebblemoor.Foundation.Widgets;

/// <summary>One goal of a level with its count, as shown before the level is played.</summary>
public sealed class TargetIconController : GoalTile
{
    public TargetIconController(RegionTargetData targetData, UIHelper uiHelper)
        : base(uiHelper.GetTargetIconSprite(targetData.Type), Texts.Number(targetData.Count)) => TargetData = targetData;

    public RegionTargetData TargetData { get; }

    public sealed class Factory(ILifetimeScope scope) : Factory<RegionTargetData, TargetIconController>(scope);
}
