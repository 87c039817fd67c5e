/*
 * Turns one tutorial step of a level file into a TutorialStep. Read takes the rest of the heading
 * line as the description, then passes each body line to ReadLine, which picks a case by the
 * line's first word and fills in the same step. The cases consume just the words they know, and
 * Read then demands the end of the line, so leftover words are an error.
 */
using Pebblemoor.Board.Design.Tutorial;

namespace Pebblemoor.Board.Levels;

/// <summary>Reads the steps of a level's tutorial.</summary>
internal static class TutorialStatements
{
    public static TutorialStep Read(Words words, List<Words> body, BoardDraft board)
    {
        var step = new TutorialStep { Description = words.Rest() };
        foreach (var line in body)
        {
            ReadLine(step, line, board);
            line.ExpectEnd();
        }

        return step;
    }

    private static void ReadLine(TutorialStep step, Words line, BoardDraft board)
    {
        var hand = step.HandData;
        switch (line.Word())
        {
            case "use":
                step.IsInteractable = true;
                // A bare "use" makes the step interactable without highlighting a slot.
                if (!line.AtEnd)
                    Highlight(isActive: true);
                break;
            case "show":
                Highlight(isActive: false);
                break;
            case "raise":
                step.ObjectsToHighlight.Add(line.Word("a node's name"));
                break;
            case "hand":
                hand.HasHand = true;
                hand.Type = line.Choice(LevelVocabulary.Hands, "a gesture");
                hand.Coord = board.SlotAt(line.Pair(), line).Slot.Coord;
                // Only a swipe reads a direction; after another gesture, one would be left over
                // and rejected by ExpectEnd.
                if (hand.Type == HandType.Swipe)
                    hand.Direction = line.Direction();
                break;
            case "arrow":
                hand.HasArrow = true;
                hand.ObjectToPointAt = line.Word("a node's name");
                hand.Direction = line.Direction();
                break;
            case "visual":
                step.IsVisual = true;
                step.VisualCanvas = line.Word("a picture card's name");
                break;
            case var word:
                throw line.Error($"a step has no \"{word}\"");
        }

        // A slot is highlighted once, so that it is restored once; being usable wins over being shown.
        void Highlight(bool isActive)
        {
            foreach (var coord in board.ReadSlots(line))
            {
                // Remove tells whether the slot was already usable, which needs TutorialSlotData
                // to compare by value. "use" then "show" on one cell: wasActive is true, so the
                // entry goes back in as usable.
                var wasActive = step.SlotsToHighlight.Remove(new TutorialSlotData(coord, true));
                step.SlotsToHighlight.Remove(new TutorialSlotData(coord, false));
                step.SlotsToHighlight.Add(new TutorialSlotData(coord, isActive || wasActive));
            }
        }
    }
}
