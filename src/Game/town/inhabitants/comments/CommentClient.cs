using Pebblemoor.Town.Inhabitants.Characters;

namespace Pebblemoor.Town.Inhabitants.Comments;

/// <summary>The speech bubbles above a character's or a bird's head: a plain remark, and a quest giver's quest remark.</summary>
public class CommentClient : Component
{
    /// <summary>How long a tutorial remark stays.</summary>
    public const float WAIT_TIME = 5;

    public CharacterType CharacterType { get; set; }

    /// <summary>The last text set, with the player's name in place of each at sign.</summary>
    public string Data { get; private set; } = "";

    public void Setup(string data) => throw new NotImplementedException();

    public void Show() => throw new NotImplementedException();

    public void ShowQuestComment() => throw new NotImplementedException();

    public void Hide() => throw new NotImplementedException();

    public void HideAfter(float seconds) => throw new NotImplementedException();

    public void HideAfterCharacterMindComment(float seconds) => throw new NotImplementedException();

    public void HideAfterNewBuildingCharacterComment(float seconds) => throw new NotImplementedException();

    public void ShowTutrialComment(string text) => throw new NotImplementedException();
}
