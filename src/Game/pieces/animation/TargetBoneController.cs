namespace Pebblemoor.Pieces.Animation;

/// <summary>Tells a rig where its flight ends.</summary>
public abstract class TargetBoneController(Rig rig) : Component
{
    public const string Bone = "target";

    public void SetPosition(Vector2 position) => rig.Aim(Bone, position);
}

/// <summary>Where a rocket flies to.</summary>
public sealed class RocketTargetBoneController(Rig rig) : TargetBoneController(rig);

/// <summary>Where a cherry flies to.</summary>
public sealed class CherryController(Rig rig) : TargetBoneController(rig)
{
    public void SetTargetPosition(Vector2 position) => SetPosition(position);
}
