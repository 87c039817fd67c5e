/*
 * Loads every score and the audio settings, and then holds each audio item against the names of
 * the scores. Each load has its own Try, so one broken file does not hide the state of the others.
 */
namespace Pebblemoor.Tools;

/// <summary>Every score can be read, and every audio item names one and has a volume in range.</summary>
public sealed class AudioCheck : IContentCheck
{
    public string Subject => "the sounds";

    private const string Catalogue = "config/audio-items";

    public void Run(ContentStore content, CheckReport report)
    {
        var clips = content.ClipNames();
        report.Count("sounds", clips.Count);
        foreach (var name in clips)
            report.Try($"audio/{name}.score", () => content.Clip(name));

        report.Try("config/audio.json", () => content.Load<AudioConfigs>("config/audio"));
        report.Try($"{Catalogue}.json", () =>
        {
            // Reflection goes down two levels: each property of the catalogue is a group, and each
            // property of a group is an item. A property of another type there makes the cast
            // throw, which Try reports.
            foreach (var item in PropertiesOf(content.Load<AudioItems>(Catalogue)).SelectMany(PropertiesOf).Cast<AudioItem>())
            {
                if (!clips.Contains(item.Clip))
                    report.Error($"{Catalogue}.json", $"{item.Name} plays \"{item.Clip}\", which has no score");
                if (item.Volume is < 0 or > 1)
                    report.Error($"{Catalogue}.json", $"the volume of {item.Name} is not from 0 to 1");
            }
        });
    }

    private static IEnumerable<object> PropertiesOf(object record) =>
        record.GetType().GetProperties().Select(property => property.GetValue(record)!);
}
