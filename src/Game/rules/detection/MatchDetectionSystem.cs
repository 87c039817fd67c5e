using Pebblemoor.Board.Model;
using Pebblemoor.Board.Outcome;
using Pebblemoor.Board.Play;
using Pebblemoor.Board.States;
using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Rules.Detection;

/// <summary>Finds the matches and the possible moves of the current region, on a worker while the animations play.</summary>
public sealed class MatchDetectionSystem(
    RegionSnapshot region,
    MatchFinder matchFinder,
    HintMoveSearch hintMoveSearch,
    Inventory inventory,
    GamePlayData gamePlayData,
    InteractionData interactionData,
    BonusTimeData bonusTimeData,
    BoardGate gate) : ISystem
{
    /// <summary>Runs a pass to its end.</summary>
    public void Operate(Action? callback = null)
    {
        PreCompute();
        gate.Join();
    }

    /// <summary>Starts a pass; join the <see cref="BoardGate"/> before reading its results.</summary>
    public Worker PreCompute()
    {
        // The flags are read here, so that a pass which nobody waits for does not depend on when its thread gets to run.
        gate.Join();
        var (isSwap, isSwapBack, isInBonusTime) = (interactionData.IsSwap, interactionData.IsSwapBack, bonusTimeData.IsInBonusTime);
        return gate.Start(() => Start(isSwap, isSwapBack, isInBonusTime));
    }

    private void Start(bool isSwap, bool isSwapBack, bool isInBonusTime)
    {
        if (isSwapBack)
            return;

        region.Read();
        FindMatches();

        // A swap either is undone, which makes the old hints true again, or leads to a fall and a pass of its own.
        if (isSwap)
        {
            interactionData.IsSwap = false;
            return;
        }

        gamePlayData.HintPatterns.Clear();
        gamePlayData.SimpleHintPatterns.Clear();
        gamePlayData.NonSimpleHintPatterns.Clear();
        if (!isInBonusTime)
            FindHints();
    }

    private void FindMatches()
    {
        gamePlayData.MatchedBeadPatterns.Clear();
        gamePlayData.ExplosiveItemPatterns.Clear();
        matchFinder.FindMatchedChunks(gamePlayData.MatchedBeadPatterns);
        foreach (var match in gamePlayData.MatchedBeadPatterns)
        {
            match.HasCarpet = match.MainNodes.Exists(node => inventory.Slot.GetSlot(node).HasCarpet);
            if (match.Type != PatternType.Simple)
                gamePlayData.ExplosiveItemPatterns.Add(match);
        }
    }

    private void FindHints()
    {
        hintMoveSearch.FindHintChunks(gamePlayData.HintPatterns);
        foreach (var hint in gamePlayData.HintPatterns)
        {
            foreach (var node in hint.MainNodes)
            {
                if (inventory.StaticItem.FindStaticItem(node)?.StaticItem.StaticItemType == StaticItemType.Chain)
                    hint.HasRope = true;
                else if (inventory.Item.FindItemAddOn(node)?.ItemAddOn.ItemAddOnType == ItemAddOnType.Ice)
                    hint.HasIce = true;
            }

            (hint.Type == PatternType.Simple ? gamePlayData.SimpleHintPatterns : gamePlayData.NonSimpleHintPatterns).Add(hint);
        }
    }
}
