using Pebblemoor.Foundation.Kit;
using Pebblemoor.Town.Guidance.Design;
using Pebblemoor.Town.Guidance.Dialogs;
using Pebblemoor.Town.World.Effects;
using Pebblemoor.Town.World.Flow;

namespace Pebblemoor.MapUI.Town.Guidance.Dialogs;

/// <summary>The story's two-answer questions: on a question's line the dialog box shows both answers, and the one chosen carries the
/// conversation on in the same box.</summary>
/// <remarks>A tap on the box instead of an answer ends the conversation with no follow-up; the conversation's callback runs once, when
/// the box closes after the follow-up. A question asked twice in the design takes its last record.</remarks>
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

    public void Answer1Clicked() => Answer(_currentStoryQuestionDatas.answer1Id);

    public void Answer2Clicked() => Answer(_currentStoryQuestionDatas.answer2Id);

    public void HideAnswerButtons() => _answers.ForEach(static button => button.IsActive = false);

    protected override void Start() => HideAnswerButtons();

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
