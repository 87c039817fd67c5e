using System.Collections.Concurrent;

namespace Pebblemoor.Engine;

/// <summary>Reads the rigs of the content folder, each file and each of its skins once.</summary>
public static class RigContent
{
    /// <summary>The rig "rigs/NAME.json" in one of its skins, or in its own look.</summary>
    public static RigData Rig(this ContentStore content, string name, string? skin = null) =>
        content.Load(FileOf(name), _ => new RigFile(content, name, content.Shared<ChannelPool>())).InSkin(skin ?? "");

    /// <summary>The names of all rigs that can be shown, which leaves out those that are only for including.</summary>
    public static IEnumerable<string> RigNames(this ContentStore content) =>
        content.List("rigs", ".json").Where(name => !name.StartsWith("shared/", StringComparison.Ordinal));

    private static string FileOf(string name) => $"rigs/{name}.json";

    private sealed class RigFile(ContentStore content, string name, ChannelPool channels)
    {
        private readonly RigSource _source = new(name, included => content.ReadText(FileOf(included)));
        private readonly ConcurrentDictionary<string, RigData> _skins = new();

        public RigData InSkin(string skin) => _skins.GetOrAdd(skin, static (skin, file) => file.Compile(skin), this);

        private RigData Compile(string skin)
        {
            try
            {
                return RigCompiler.Compile(name, _source, skin == "" ? null : skin, channels);
            }
            catch (FormatException error)
            {
                throw new ContentException(FileOf(name), error.Message, error);
            }
        }
    }
}
