/*
 * Turns each matched pattern into one SlotHitData, passes it to SlotHitHandler for every main
 * node, plays the match sound once per pattern and then invokes the callback, even when there was
 * no match.
 */
using Pebblemoor.Board.Play;
using Pebblemoor.Board.States;
using Pebblemoor.Foundation.Audio;

namespace Pebblemoor.Rules.Hits;

/// <summary>Hits every cell of every matched group, all within the one call.</summary>
public sealed class ChunkHitSystem(GamePlayData gamePlayData, CoreSFXManager coreSfxManager, SlotHitHandler slotHitHandler) : ISystem
{
    public void Operate(Action? callback = null)
    {
        // The loop removes patterns from the list as it goes, so it has to walk a copy.
        foreach (var pattern in gamePlayData.MatchedBeadPatterns.ToArray())
        {
            var hit = new SlotHitData
            {
                HasSideHit = true,
                ContainsCarpet = pattern.HasCarpet,
                IsExplosive = pattern.IsExplosive,
                HitAllLayers = pattern.HitAllLayers,
            };
            foreach (var node in pattern.MainNodes)
                slotHitHandler.Handle(node, hit);

            coreSfxManager.PlayMatchSFX();
            gamePlayData.MatchedBeadPatterns.Remove(pattern);
        }

        callback?.Invoke();
    }
}
