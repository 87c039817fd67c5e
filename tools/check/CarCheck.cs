/*
 * Looks in the rig of each kind of car for the skins and clips that cars need, taking the kinds
 * from CarTemplates, so that a kind added there is checked as well. Each kind has its own Try, so
 * a rig that does not load leaves the others to be checked.
 */
using Pebblemoor.Town.Inhabitants.Cars;
using Pebblemoor.Town.Inhabitants.Figures;

namespace Pebblemoor.Tools;

/// <summary>Every kind of car has its rig, drawn from the two sides that its four headings show, with the clips that a car plays.</summary>
public sealed class CarCheck : IContentCheck
{
    private static readonly string[] Views = [Figure.FrontRight, Figure.BackRight];
    private static readonly string[] Clips = [Car.DriveClip, Car.IdleClip];

    public string Subject => "the cars";

    public void Run(ContentStore content, CheckReport report)
    {
        foreach (var kind in CarTemplates.Kinds)
        {
            var name = CarTemplates.RigOf(kind);
            report.Try($"rigs/{name}.json", () =>
            {
                foreach (var problem in FindProblems(content.Rig(name)))
                    report.Error($"rigs/{name}.json", problem);
                // Reached only once the rig has loaded: a rig that lacks a skin or a clip still
                // counts, and one that fails to load does not.
                report.Count("kinds of car");
            });
        }
    }

    public static IEnumerable<string> FindProblems(RigData rig)
    {
        foreach (var view in Views.Where(view => !rig.Skins.Contains(view)))
            yield return $"it has no skin \"{view}\": a car is drawn from the front right and the back right, and mirrored for the rest";
        foreach (var clip in Clips.Where(clip => !rig.Clips.ContainsKey(clip)))
            yield return $"it has no clip \"{clip}\", which every car plays";
    }
}
