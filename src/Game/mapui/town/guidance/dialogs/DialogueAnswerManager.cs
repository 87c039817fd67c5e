using Pebblemoor.Foundation.Kit;
using Pebblemoor.Town.Guidance.Design;
using Pebblemoor.Town.Guidance.Dialogs;
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.World.Effects;
using Pebblemoor.Town.World.Flow;

namespace Pebblemoor.MapUI.Town.Guidance.Dialogs;

/// <summary>The story's two-answer questions: on a question's line the dialog box shows both answers, and the one chosen carries the
/// conversation on in the same box.</summary>
/// <remarks>A tap on the box instead of an answer ends the conversation with no follow-up; the conversation's callback runs once, when
/// the box closes after the follow-up. A question asked twice in the design takes its last record. The lines that lead to a question,
/// and the question's own, have no skip button: a skip would close the conversation with the choice unmade, and its follow-up, which
/// carries the story on, unplayed.</remarks>
public sealed class DialogueAnswerManager : Component
{
    /// <summary>Seconds in which the answers come in.</summary>
    public const float AnswerFade = 0.25f;

    private readonly UiDialogBoxManager _box;
    private readonly DialogBoxDatabase _database;
    private readonly List<TextButton> _answers;
    private readonly List<StoryQuestionData> _storyQuestionDatas;
    private readonly HashSet<int> _dialogueIds;
    private StoryQuestionData _currentStoryQuestionDatas = new(0, "", 0, "", 0);

    public DialogueAnswerManager(UiDialogBoxManager box, DialogBoxDatabase database, StoryQuestionsData questions)
    {
        (_box, _database) = (box, database);
        _answers = [box.Answer1, box.Answer2];
        _storyQuestionDatas = [.. questions.StoryQuestionData];
        _dialogueIds = [.. _storyQuestionDatas.Select(static question => question.id)];
        database.DisableSkipDialouges.UnionWith(LeadingTo(_dialogueIds, database.Dialogs));
    }

    /// <summary>The map scene's answers; null in any other scene.</summary>
    public static DialogueAnswerManager? Instance => Stage.Current.Scenes.Scene.Lookup<DialogueAnswerManager>();

    /// <summary>True only while a chosen answer's lines join the conversation on screen.</summary>
    public bool DialogueHasAnswer { get; private set; }

    /// <summary>The question on screen, or the last one asked.</summary>
    public StoryQuestionData CurrentQuestion => _currentStoryQuestionDatas;

    /// <summary>The box shows the last line of a conversation: when that line asks a question, its two answers show.</summary>
    public void Setup(int dialogueId)
    {
        if (!_dialogueIds.Contains(dialogueId))
            return;

        _currentStoryQuestionDatas = _storyQuestionDatas.Last(question => question.id == dialogueId);
        (string Text, Action Chosen)[] answers =
        [
            (_currentStoryQuestionDatas.answer1, Answer1Clicked),
            (_currentStoryQuestionDatas.answer2, Answer2Clicked),
        ];
        foreach (var (button, (text, chosen)) in _answers.Zip(answers))
        {
            button.Label.Text = text;
            button.IsActive = true;
            button.Alpha = 0;
            TweenEffects.Instance.Alpha(button, AnswerFade, 1);
            button.RemoveListeners();
            button.Clicked += chosen;
        }
    }

    /// <summary>The line asks a question, whose answers show on it when it ends its conversation.</summary>
    public bool Asks(int dialogueId) => _dialogueIds.Contains(dialogueId);

    public void Answer1Clicked() => Answer(_currentStoryQuestionDatas.answer1Id);

    public void Answer2Clicked() => Answer(_currentStoryQuestionDatas.answer2Id);

    public void HideAnswerButtons() => _answers.ForEach(static button => button.IsActive = false);

    protected override void Start() => HideAnswerButtons();

    /// <summary>The questions' lines and every line from which a conversation's next lines reach one of them.</summary>
    private static HashSet<int> LeadingTo(IEnumerable<int> questions, IReadOnlyList<Utterance> lines)
    {
        var before = lines.Where(static line => line.nextDialogId != 0).ToLookup(static line => line.nextDialogId, static line => line.Id);
        var leading = new HashSet<int>();
        var open = new Stack<int>(questions);
        while (open.TryPop(out var id))
        {
            if (!leading.Add(id))
                continue;
            foreach (var earlier in before[id])
                open.Push(earlier);
        }

        return leading;
    }

    private void Answer(int firstLine)
    {
        // The box is fading out: the conversation has ended with no answer.
        if (_box.IsChanging)
            return;

        // Hidden before the follow-up shows, whose own last line may ask again.
        HideAnswerButtons();
        DialogueHasAnswer = true;
        StateManager.Instance?.ChangeState(FlowState.Dialog);
        _box.SetDialogs(_database.GetDialogs(firstLine), false, null);
        DialogueHasAnswer = false;
    }
}
