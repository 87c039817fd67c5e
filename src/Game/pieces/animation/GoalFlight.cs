/*
 * Sends a collected piece to its goal's icon: it lifts the piece above the interface, then shrinks
 * and moves it at once. The move's end alone triggers the removal and the callback, whatever the
 * shrink's length.
 */
using Pebblemoor.Board.Config;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Pieces.Framework;
using Pebblemoor.Rules.Goals;

namespace Pebblemoor.Pieces.Animation;

/// <summary>Carries collected pieces over the interface to their goals' icons.</summary>
public sealed class GoalFlight(
    Lazy<TargetData> targetData,
    GeneralConfig generalConfig,
    AnimationsConfig animationsConfig,
    PieceViewsConfig viewsConfig)
{
    public Node IconOf(TargetItem goal) => targetData.Value.TargetItemIconTransform[goal];

    public void RaiseOverInterface(PieceFacade piece) =>
        piece.EntitySkeletonAnimationController.ChangeSortingLayerAndOrder(generalConfig.OverUISortingLayer.Layer, 0);

    /// <summary>Flies the piece to the icon in an arc as it shrinks, then removes it.</summary>
    public void Collect(PieceFacade piece, Node icon, Action? callback)
    {
        // Read once, so the flight does not follow an icon that moves later.
        var destination = icon.WorldPosition;
        var way = destination - piece.WorldPosition;
        // A quarter turn of the way, flipped for leftward flights so that both bow upward: (10, 0)
        // and (-10, 0) both give (0, 10) times the share.
        var upwardBow = new Vector2(-way.Y, way.X) * (way.X < 0 ? -1 : 1) * viewsConfig.GoalFlightBow;
        RaiseOverInterface(piece);
        piece.EntityTransformController.Scale(Vector2.Zero, animationsConfig.TargetItemScaleAnimation);
        piece.EntityTransformController.Move(destination, animationsConfig.TargetItemMoveAnimation, Arrive, upwardBow);

        void Arrive()
        {
            piece.Remove();
            callback?.Invoke();
        }
    }
}
