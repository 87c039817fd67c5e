/*
 * Loads each rig by name, plain and in each skin it lists, and looks up the art file of the
 * sprites that these looks name.
 */
namespace Pebblemoor.Tools;

/// <summary>Every rig loads in every skin, and every sprite that it names is there.</summary>
public sealed class RigCheck : IContentCheck
{
    public string Subject => "the rigs";

    public void Run(ContentStore content, CheckReport report)
    {
        foreach (var name in content.RigNames())
        {
            var file = $"rigs/{name}.json";
            report.Count("rigs");
            report.Try(file, () =>
            {
                var rig = content.Rig(name);
                report.Count("clips", rig.Clips.Count);
                // The plain rig joins the looks, so a rig without skins is checked too; a missing
                // sprite that skins share is reported once per rig.
                var sprites = rig.Skins.Select(skin => content.Rig(name, skin)).Append(rig).SelectMany(look => look.SpriteNames);
                foreach (var sprite in sprites.Distinct().Where(sprite => !content.Exists($"art/{sprite}.svg")))
                    report.Error(file, $"there is no sprite \"{sprite}\"");
            });
        }
    }
}
