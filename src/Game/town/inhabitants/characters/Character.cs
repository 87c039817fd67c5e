using Pebblemoor.Town.Inhabitants.Figures;
using Pebblemoor.Town.Inhabitants.Navigation;
using Pebblemoor.Town.Inhabitants.WorldCharacter;
using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.Town.Inhabitants.Characters;

/// <summary>A named character or a passer-by of the town: a figure that walks the waypoints, led by its mind.</summary>
public class Character : Component
{
    public CharacterType characterType { get; set; }

    /// <summary>World units a second given to the path follower when the character starts.</summary>
    public float defaultSpeed { get; set; } = 0.6f;

    public Mind mind => throw new NotImplementedException();

    public CharacterAnimationController Animation => throw new NotImplementedException();

    /// <summary>The figure, turned to face the way it walks.</summary>
    public Figure? Model => throw new NotImplementedException();

    public Seeker Seeker => throw new NotImplementedException();

    /// <summary>The isometric sort component among the character's children.</summary>
    public IsoObject? IsoComp => throw new NotImplementedException();

    /// <summary>The town camera follows the character while it walks.</summary>
    public bool StickCamera { get; set; }

    public float Speed
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    /// <summary>Whether it walks; one walking straight along the world's +x counts as not walking.</summary>
    public bool IsWalking => throw new NotImplementedException();

    public void Setup(Point2INT cell, bool firstTime) => throw new NotImplementedException();

    public void SetPosition(Point2INT cell) => throw new NotImplementedException();

    public void SetPosition(Vector2 world) => throw new NotImplementedException();

    public void SetZOrder(int z) => throw new NotImplementedException();

    public void SetDirection(Vector2 world) => throw new NotImplementedException();

    public void Set3DRotation(float z) => throw new NotImplementedException();

    public void LookAt(Vector2 world) => throw new NotImplementedException();

    public void LookAt(Point2INT cell) => throw new NotImplementedException();

    public void LookAt(Point2INT cell, Point2INT size) => throw new NotImplementedException();

    public void Move(Vector2 world, bool camera, Action? onArrive) => throw new NotImplementedException();

    public void Move(Point2INT cell, bool camera, Action? onArrive) => throw new NotImplementedException();

    public void StopMoving(bool stand) => throw new NotImplementedException();

    public void Goto(Vector2 world, Action? onArrive) => throw new NotImplementedException();

    public void ResumeMoving() => throw new NotImplementedException();
}
