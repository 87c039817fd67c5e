using Pebblemoor.Town.Inhabitants.Characters;

namespace Pebblemoor.Town.Inhabitants.WorldCharacter;

/// <summary>A seat of the town, with the point that the one sitting on it faces.</summary>
/// <remarks>A seat is free, reserved by a character walking to it, or sat on until its stand-up, which comes as the sitter's mind
/// ends its wait. A reserved or sat seat is among the minds' <see cref="MindsController.OccupiedSittingPlace"/>.</remarks>
public class SittingPlace : Component
{
    private Routine? _standUp;

    /// <summary>What the sitter faces.</summary>
    public Node? directionFromOrigin { get; set; }

    /// <summary>The character that reserved the seat, sitting or on its way.</summary>
    public Character? SittingCharacter { get; private set; }

    public bool IsCharacterSitted { get; private set; }

    public Vector2 Position => Node.WorldPosition;

    private static MindsController? Controller => MindsController.Instance;

    protected override void Awake() => Controller?.OnSeatsChanged();

    protected override void OnDestroy() => Controller?.OnSeatsChanged();

    public void WantToSit(Character character)
    {
        SittingCharacter = character;
        Controller?.OccupiedSittingPlace.Add(this);
    }

    /// <summary>Seats the character that reserved the seat, and stands it up in time for the end of a wait of that many seconds.</summary>
    public void Sit(float seconds)
    {
        if (SittingCharacter is not { } character)
            return;

        character.SetPosition(Position);
        if (directionFromOrigin is { } facing)
            character.LookAt(facing.WorldPosition);
        character.Animation.StandToSit();
        IsCharacterSitted = true;
        _standUp?.Cancel();
        _standUp = After(seconds - character.Animation.GetClipLength(CharacterAnimationController.SitToStandClip), Stand);
    }

    /// <summary>Stands the sitter up and frees the seat; a seat that nobody sits on stays as it is.</summary>
    public void Stand()
    {
        if (!IsCharacterSitted)
            return;

        IsCharacterSitted = false;
        _standUp?.Cancel();
        _standUp = null;
        SittingCharacter?.Animation.SitToStand();
        Controller?.OccupiedSittingPlace.Remove(this);
        SittingCharacter = null;
    }

    /// <summary>The character gives the seat up: it stands if it sits, and a reservation it made on the way is freed. A seat that
    /// another has taken meanwhile stays theirs.</summary>
    public void Leave(Character character)
    {
        if (SittingCharacter != character)
            return;
        if (IsCharacterSitted)
        {
            Stand();
            return;
        }

        Controller?.OccupiedSittingPlace.Remove(this);
        SittingCharacter = null;
    }
}
