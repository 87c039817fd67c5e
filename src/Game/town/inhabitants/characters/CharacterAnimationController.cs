using Pebblemoor.Town.Inhabitants.Figures;

namespace Pebblemoor.Town.Inhabitants.Characters;

/// <summary>Plays a character's clips by what it does, on the clip player of its figure.</summary>
/// <remarks>A character without a figure, or a figure without the clip, plays nothing; the timed callbacks of a clap and a handshake
/// still come.</remarks>
public class CharacterAnimationController : Component
{
    public const float ClapTime = 3.7f;
    public const float HandShakeTime = 6;

    public const string StandClip = "stand";
    public const string WalkClip = "walk";
    public const string ClapClip = "clap";
    public const string HandShakeClip = "handshake";
    public const string SitClip = "sit";
    public const string StandToSitClip = "stand_to_sit";
    public const string SitToStandClip = "sit_to_stand";
    public const string PhoneClip = "phone";
    public const string TalkClip = "talk";

    /// <summary>The clips that repeat until another is played.</summary>
    public static readonly IReadOnlySet<string> LoopingClips =
        new HashSet<string> { StandClip, WalkClip, SitClip, PhoneClip, TalkClip };

    private ClipPlayer? _animation;

    /// <summary>The figure's clip player; null while the character has no figure.</summary>
    public ClipPlayer? animation => _animation ??= IsAttached ? Node.Find<Figure>()?.Clips : null;

    public void Stand() => Play(StandClip);

    public void Walk() => Play(WalkClip);

    public void Clap(Action? callback)
    {
        Play(ClapClip);
        After(ClapTime, () => callback?.Invoke());
    }

    public void HandShake(Action? callback)
    {
        Play(HandShakeClip);
        After(HandShakeTime, () => callback?.Invoke());
    }

    public void SitToStand()
    {
        if (Play(SitToStandClip))
            animation!.Queue(StandClip);
    }

    public void StandToSit()
    {
        if (Play(StandToSitClip))
            animation!.Queue(SitClip);
    }

    /// <summary>Sits down after what plays now; Zori and the architect are never seated this way.</summary>
    public void Sit()
    {
        if (Node.Get<Character>()?.characterType is CharacterType.Zori or CharacterType.Architect)
            return;
        animation?.Queue(SitClip);
    }

    public void SitInBuilding() => Play(SitClip);

    public void ClapInBuilding() => Play(ClapClip);

    public void Talk() => Play(TalkClip);

    public void Phone() => Play(PhoneClip);

    public bool HasClip(string name) => animation?.HasClip(name) == true;

    /// <summary>Seconds; 0 for a clip the figure lacks.</summary>
    public float GetClipLength(string name) => animation?.Length(name) ?? 0;

    private bool Play(string clip) => animation?.Play(clip) == true;
}
