/*
 * Loads the levels one by one, each inside its own report.Try, and gathers them in a list that the
 * closing journey rules judge as a whole.
 */
namespace Pebblemoor.Tools;

/// <summary>Every level reads and keeps the <see cref="LevelRules"/>, and all together keep the <see cref="JourneyRules"/>.</summary>
public sealed class LevelCheck : IContentCheck
{
    public string Subject => "the levels";

    public void Run(ContentStore content, CheckReport report)
    {
        var shelf = new LevelShelf(content);
        var levels = new List<LevelModel>();
        foreach (var number in shelf.Numbers)
        {
            var file = LevelFiles.FileOf(number);
            report.Count("levels");
            report.Try(file, () =>
            {
                var level = shelf.Load(number);
                // A level joins the list as soon as it loads, before its own checks, so one that
                // breaks a rule still counts for its outline and in the journey.
                levels.Add(level);
                if (!content.Exists($"art/{level.BackgroundPicture}.svg"))
                    report.Error(file, $"there is no sprite \"{level.BackgroundPicture}\"");
                foreach (var fault in LevelRules.Faults(level))
                    report.Error(file, fault);
            });
        }

        report.Count("outlines", levels.DistinctBy(LevelTraits.Outline).Count());
        foreach (var fault in new JourneyRules(levels, content.Load<LevelDefaults>("config/level-defaults")).Faults())
            report.Error("levels", fault);
    }
}
