using Pebblemoor.Board.Design.Pieces;
using Pebblemoor.Pieces.Animation;
using Pebblemoor.Pieces.Strategies;

namespace Pebblemoor.Pieces.Framework;

/// <summary>The view of one piece. The game talks to it through its controllers and strategies, and never asks for its kind.</summary>
public abstract class PieceFacade : Node
{
    protected PieceFacade(Entity design)
        : base(design.SkeletonDataAsset)
    {
        IgnoresPointer = true;
        Sorting = new Sorting(SortingLayer.World, design.SortingOrder);
        Rig = Add(new Rig(design.SkeletonDataAsset, design.Skin));
        EntitySkeletonAnimationController = new EntitySkeletonAnimationController(this, Rig);
        EntityAnimationController = new EntityAnimationController(Rig);
        EntityTransformController = new EntityTransformController(this);
        EntityParticleSystemController = new EntityParticleSystemController(this);
    }

    public Rig Rig { get; }

    public EntitySkeletonAnimationController EntitySkeletonAnimationController { get; }

    public EntityAnimationController EntityAnimationController { get; }

    public EntityTransformController EntityTransformController { get; }

    public EntityParticleSystemController EntityParticleSystemController { get; }

    public IHitStrategy HitStrategy => Strategies.Hit;

    public ITargetHitStrategy TargetHitStrategy => Strategies.TargetHit;

    public ILayerStrategy LayerStrategy => Strategies.Layer;

    public IOnSpawnStrategy OnSpawnStrategy => Strategies.OnSpawn;

    internal PieceStrategies Strategies { get; set; } = PieceStrategies.Default;

    /// <summary>Shows a piece that has just come onto the board.</summary>
    internal void Appear(int layer)
    {
        LayerStrategy.ChangeLayer(layer, isInitial: true);
        OnSpawnStrategy.OnSpawn();
    }

    /// <summary>Takes the view off the board at once.</summary>
    internal virtual void Remove()
    {
        IsActive = false;
        Destroy();
    }
}
