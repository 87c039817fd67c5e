using Pebblemoor.Town.Inhabitants.Characters;

namespace Pebblemoor.Town.Inhabitants.Comments;

/// <summary>The speech bubbles above a character's or a bird's head: a plain remark, and a quest giver's quest remark.</summary>
/// <remarks>Showing either hides the character's quest bubbles. When and what to say is its callers' to decide; it only times the
/// hiding that they ask for.</remarks>
/// <param name="playerName">The player's saved name, which takes the place of each at sign of a remark.</param>
public class CommentClient(Func<string> playerName) : Component
{
    /// <summary>How long a tutorial remark stays.</summary>
    public const float WAIT_TIME = 5;

    /// <summary>After a remark at a building spot, before the quest bubble comes back.</summary>
    public const float QuestBubbleDelay = 0.2f;

    public CharacterType CharacterType { get; set; }

    /// <summary>The last text set, with the player's name in place of each at sign.</summary>
    public string Data { get; private set; } = "";

    /// <summary>The text of the plain comment bubble, written right to left.</summary>
    public Label? bubbleText { get; set; }

    /// <summary>The text of the quest comment bubble; birds have none.</summary>
    public Label? bubbleQuestText { get; set; }

    public Node? CommentBubble { get; set; }

    public Node? QuestCommentBubble { get; set; }

    /// <summary>The character's plain quest bubble, which the quests give it.</summary>
    public Node? QuestBubble { get; set; }

    /// <summary>The character's counted quest bubble, which the quests give it.</summary>
    public Node? countedBubble { get; set; }

    /// <summary>Takes both bubbles of a speaker.</summary>
    public CommentClient With(SpeechBubble plain, SpeechBubble? quest)
    {
        (CommentBubble, bubbleText) = (plain, plain.Text);
        (QuestCommentBubble, bubbleQuestText) = (quest, quest?.Text);
        return this;
    }

    public void Setup(string data)
    {
        Data = data.Contains('@') ? data.Replace("@", playerName(), StringComparison.Ordinal) : data;
        bubbleText?.Text = Data;
        bubbleQuestText?.Text = Data;
    }

    public void Show()
    {
        bubbleText?.IsActive = true;
        HideQuestBubbles();
        Up(CommentBubble);
    }

    public void ShowQuestComment()
    {
        bubbleQuestText?.IsActive = true;
        HideQuestBubbles();
        Up(QuestCommentBubble);
    }

    /// <summary>Hides both comment bubbles; the quest bubbles stay as they are.</summary>
    public void Hide()
    {
        Down(CommentBubble);
        Down(QuestCommentBubble);
    }

    /// <summary>Hides both comment bubbles after the seconds; every call hides once, and none cancels another.</summary>
    public void HideAfter(float seconds) => After(seconds, Hide);

    /// <summary>Hides a remark made at a building spot after the seconds, and brings the character's quest bubble back.</summary>
    public void HideAfterCharacterMindComment(float seconds) => StartRoutine(HidingCharacterMindComment(seconds));

    public void HideAfterNewBuildingCharacterComment(float seconds) => After(seconds, Hide);

    /// <summary>Shows a tutorial's remark as written for <see cref="WAIT_TIME"/> seconds; <see cref="Data"/> keeps its text.</summary>
    public void ShowTutrialComment(string text)
    {
        bubbleText?.Text = text;
        StartRoutine(ShowingTutorialComment());
    }

    // Known to the bubbles' layout from the start, for its quest bubbles, which the remarks of others keep clear of.
    protected override void Start() => BubbleLayout.Join(this);

    private void Up(Node? bubble)
    {
        BubbleLayout.Join(this);
        if (bubble is SpeechBubble speech)
            speech.Appear();
        else
            bubble?.IsActive = true;
    }

    private static void Down(Node? bubble)
    {
        if (bubble is SpeechBubble speech)
            speech.Disappear();
        else
            bubble?.IsActive = false;
    }

    private void HideQuestBubbles()
    {
        QuestBubble?.IsActive = false;
        countedBubble?.IsActive = false;
    }

    private IEnumerator<Wait> HidingCharacterMindComment(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Hide();
        yield return Wait.Seconds(QuestBubbleDelay);
        try
        {
            (Node.Find<IQuestClient>() ?? throw new InvalidOperationException("The character carries no quest.")).Show();
        }
        catch (Exception exception)
        {
            // Most characters carry no quest: that is the ordinary case, not a fault of the game.
            Log.Warning(exception.Message + " occured");
        }
    }

    private IEnumerator<Wait> ShowingTutorialComment()
    {
        Up(CommentBubble);
        yield return Wait.Seconds(WAIT_TIME);
        Down(CommentBubble);
    }
}
