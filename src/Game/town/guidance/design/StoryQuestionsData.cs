namespace Pebblemoor.Town.Guidance.Design;

/// <summary>The story's two-answer questions.</summary>
public sealed record StoryQuestionsData(IReadOnlyList<StoryQuestionData> StoryQuestionData)
{
    public const string File = "config/town-story-questions";
}

/// <summary>A question of the story, by its dialog line, and its two answers with the line that each leads to.</summary>
public sealed record StoryQuestionData(int id, string answer1, int answer1Id, string answer2, int answer2Id);
