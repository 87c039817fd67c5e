using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Design;

namespace Pebblemoor.Town.Guidance.Dialogs;

/// <summary>Every line of the town's conversations, and the conversations cut out of them by following each line's next line.
/// </summary>
public sealed class DialogBoxDatabase(DialogsContainer container) : Component
{
    /// <summary>The map scene's table; null in any other scene.</summary>
    public static DialogBoxDatabase? Instance => Stage.Current.Scenes.Scene.Lookup<DialogBoxDatabase>();

    /// <summary>Every line, in the design's order.</summary>
    public IReadOnlyList<Utterance> Dialogs { get; } = [.. container.Dialogs];

    /// <summary>The lines on which the dialog box shows no skip button.</summary>
    public HashSet<int> DisableSkipDialouges { get; } = [];

    private Dictionary<int, int> Dialog_lookupDic { get; } = Index(container.Dialogs);

    /// <summary>The line of that id; null and an error in the log when there is none.</summary>
    public Utterance? GetDialog(int id)
    {
        if (Dialog_lookupDic.TryGetValue(id, out var index))
            return Dialogs[index];
        Log.Error("Error Getting Dialog! Dialog not exists.");
        return null;
    }

    /// <summary>The conversation that starts at that line: each line's next line in turn, up to the one whose next is 0.</summary>
    /// <remarks>A missing start gives no lines; a next line that is missing, or that the conversation already holds, ends it there
    /// with an error in the log.</remarks>
    public List<Utterance> GetDialogs(int startId)
    {
        if (!Dialog_lookupDic.TryGetValue(startId, out var index))
        {
            Log.Error("Wrong start id");
            return [];
        }

        var lines = new List<Utterance>();
        var taken = new HashSet<int>();
        var line = Dialogs[index];
        while (line.nextDialogId != 0)
        {
            taken.Add(line.Id);
            if (!Dialog_lookupDic.TryGetValue(line.nextDialogId, out var next) || taken.Contains(line.nextDialogId))
            {
                Log.Error($"Wrong Sequence for dialogs With Start Id : {startId}");
                break;
            }

            lines.Add(line);
            line = Dialogs[next];
        }

        lines.Add(line);
        return lines;
    }

    private static Dictionary<int, int> Index(IReadOnlyList<Utterance> lines)
    {
        var index = new Dictionary<int, int>();
        for (var i = 0; i < lines.Count; i++)
        {
            if (!index.TryAdd(lines[i].Id, i))
                throw new ContentException(DialogsContainer.File, $"the dialog line {lines[i].Id} is given twice");
        }

        return index;
    }
}
