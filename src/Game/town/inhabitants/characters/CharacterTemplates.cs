using Autofac;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Town.Inhabitants.Comments;
using Pebblemoor.Town.Inhabitants.Figures;
using Pebblemoor.Town.Inhabitants.Navigation;
using Pebblemoor.Town.Inhabitants.WorldCharacter;
using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Effects;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Pooling;

namespace Pebblemoor.Town.Inhabitants.Characters;

/// <summary>Makes the pool's walkers of the town: a named character or a passer-by, by its pool tag.</summary>
/// <remarks>
/// A walker is a node with its <see cref="Character"/>, clip controller, path follower, mind and speech bubbles, and the figure
/// "model" of the rig "town/people/" and the tag in lower case. The figure carries the walker's sort component, which orders the rig
/// by the walker's place on the grid as it walks; the bubbles are drawn over the town.
/// </remarks>
public static class CharacterTemplates
{
    public const string RigFolder = "town/people/";

    /// <summary>World units from a walker's feet to where its bubbles' tails point, just over its head.</summary>
    public const float HeadHeight = 1.75f;

    /// <summary>A walker of the tag, whose remarks name the player that the running game's saves hold.</summary>
    public static Node Make(string tag) => Make(tag, SavedPlayerName);

    public static string RigOf(string tag) => RigFolder + tag.ToLowerInvariant();

    /// <param name="rig">Another rig than the tag's, with the walkers' clips.</param>
    public static Node Make(string tag, Func<string> playerName, string? rig = null)
    {
        var node = new Node(tag);
        var figure = node.Add(new Figure(rig ?? RigOf(tag), CharacterAnimationController.LoopingClips)
        {
            Scale = new Vector2(BuildingArt.RigScale),
        });
        figure.Rig.StepsPerSecond = AmbientMotion.MoverStepsPerSecond;
        figure.Attach(new IsoObject());
        figure.Rig.Attach(new SkeletonController());
        var plain = node.Add(new SpeechBubble("CommentBubble", quest: false, HeadHeight));
        var quest = node.Add(new SpeechBubble("QuestCommentBubble", quest: true, HeadHeight));
        node.Attach(new CharacterAnimationController());
        node.Attach(new Seeker());
        node.Attach(new Mind());
        node.Attach(new CommentClient(playerName).With(plain, quest));
        node.Attach(new Character());
        return node;
    }

    /// <summary>The name that the running game's saves hold, asked as each remark is set, so that a name just changed is the one
    /// said.</summary>
    public static string SavedPlayerName() =>
        Stage.Current.Scenes.Project.Container.Resolve<PreferencesManager>().SettingsData.Name;
}
