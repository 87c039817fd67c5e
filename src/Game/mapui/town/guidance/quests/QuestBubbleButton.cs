using Pebblemoor.Foundation.Kit;
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Comments;
using Pebblemoor.Town.World.Effects;

namespace Pebblemoor.MapUI.Town.Guidance.Quests;

/// <summary>The bubble over a quest giver's head: the goal's picture on a round card whose tail points at the giver, and for a
/// counted quest a row of step marks under it. A tap on it opens the quest.</summary>
/// <remarks>Drawn at the town art's 100 pixels a world unit over the town, it grows with the view once the camera is zoomed out
/// beyond what a speech bubble keeps readable, as the speech bubbles do.</remarks>
public sealed class QuestBubbleButton : Button
{
    public const string PlainArt = "town/quests/bubble";
    public const string CountedArt = "town/quests/bubble-counted";
    public const string StepDone = "town/quests/step-done";
    public const string StepOpen = "town/quests/step-open";

    public static readonly Vector2 CardSize = new(190, 214);
    public static readonly Vector2 CountedSize = new(230, 262);

    private const float MarkSize = 46;
    private const float MarkGap = 8;
    private readonly Node _marks;

    /// <param name="counted">The counted bubble, with its row of step marks.</param>
    public QuestBubbleButton(string name, bool counted)
        : base(name)
    {
        var size = counted ? CountedSize : CardSize;
        Position = new Vector2(0, CharacterTemplates.HeadHeight + 0.15f);
        Scale = new Vector2(SpeechBubble.WorldScale);
        Sorting = new Sorting(SortingLayer.Effects, 1);
        IsActive = false;
        Size = size;
        Pivot = Anchors.Bottom;
        Add(new Sprite(counted ? CountedArt : PlainArt) { Size = size });
        Goal = Add(new Sprite(QuestPopUp.NoPicture) { Size = new(130), Position = new(0, counted ? 34 : 14) });
        _marks = Add(new Node("Marks") { Position = new(0, -58) });
    }

    /// <summary>The goal's picture.</summary>
    public Sprite Goal { get; }

    /// <summary>The step marks, in order; none on the plain bubble.</summary>
    public List<Sprite> Marks { get; } = [];

    /// <summary>Lays out one mark for each step.</summary>
    public void MakeMarks(int steps) => LayMarks(_marks, Marks, steps, MarkSize, MarkGap);

    /// <summary>Puts a row of open step marks of the size under the node, in place of the old ones; they read from the right, as the
    /// town's text does.</summary>
    public static void LayMarks(Node row, List<Sprite> marks, int steps, float size, float gap)
    {
        foreach (var mark in marks)
            mark.Destroy();
        marks.Clear();
        var width = (steps * size) + (Math.Max(0, steps - 1) * gap);
        for (var i = 0; i < steps; i++)
        {
            var x = (-width / 2) + (size / 2) + (i * (size + gap));
            marks.Add(row.Add(new Sprite(StepOpen) { Name = $"Step{i}", Size = new(size), Position = new(-x, 0) }));
        }
    }

    public void Appear()
    {
        if (IsActive)
            return;
        IsActive = true;
        Update();
        Alpha = 0;
        TweenEffects.Instance.Alpha(this, SpeechBubble.PopSeconds, 1);
    }

    protected override double SecondsUntilUpdate =>
        Scale.X == SpeechBubble.ScaleAt(Stage.Camera.OrthographicSize) ? double.PositiveInfinity : 0;

    protected override void Update() => Scale = new Vector2(SpeechBubble.ScaleAt(Stage.Camera.OrthographicSize));
}
