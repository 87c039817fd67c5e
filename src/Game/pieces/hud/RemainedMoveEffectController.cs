using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Pieces.Animation;

namespace Pebblemoor.Pieces.Hud;

/// <summary>A shooting star that carries a gift to a cell.</summary>
public sealed class RemainedMoveEffectController : Rig
{
    private const float FlightSeconds = 1;
    private const int Paths = 4;

    private readonly Action? _callback;

    public RemainedMoveEffectController(Vector2 startPosition, Vector2 targetPosition, Action? callback)
        : base("effects/shot")
    {
        _callback = callback;
        Position = startPosition;
        Sorting = new Sorting(SortingLayer.OverInterface);
        Aim(TargetBoneController.Bone, targetPosition);
    }

    protected override void Start()
    {
        Play($"shot_{Dice.Cosmetic.Next(1, Paths + 1)}", onComplete: Destroy);
        Stage.Scenes.Scene.After(FlightSeconds, () => _callback?.Invoke());
    }

    /// <summary>Shoots a star from a point of the world to a cell, and calls back when it arrives.</summary>
    public sealed class Factory(Scene scene, Inventory inventory)
    {
        public RemainedMoveEffectController Create(Vector2 startPosition, Int2 coord, Action? callback) =>
            scene.Add(new RemainedMoveEffectController(startPosition, inventory.Slot.GetSlot(coord).Position, callback));
    }
}
