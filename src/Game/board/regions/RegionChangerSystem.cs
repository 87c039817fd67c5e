/*
 * Moves play to another region in two calls of Operate with the same index. The first queues the
 * obstacles of the region still current and enters Hit; the second swaps the region, moves the
 * camera and, on its arrival, resumes play and masks the slots outside. Region 0 needs one call at
 * the start of a level, and is framed without animation or a change of state.
 */
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Play;
using Pebblemoor.Board.States;
using Pebblemoor.Rules.Detection;

namespace Pebblemoor.Board.Regions;

/// <summary>Clears a finished region of its obstacles and, when asked again, moves play to the next.</summary>
public sealed class RegionChangerSystem(
    CoreGameStateManager stateManager,
    MatchDetectionSystem matchDetectionSystem,
    GamePlayData gamePlayData,
    LevelData levelData,
    Inventory inventory,
    CameraController cameraController,
    BoardGate gate,
    Scene scene)
{
    /// <summary>
    /// Holds the index last asked for, which is the region to go to rather than the one cleared;
    /// its start at 0 lets the first call for region 0 skip the clearing.
    /// </summary>
    private int _lastClearedRegionIndex;

    public void Operate(int regionIndex)
    {
        if (regionIndex == _lastClearedRegionIndex)
        {
            ChangeRegion(regionIndex);
            return;
        }

        _lastClearedRegionIndex = regionIndex;
        foreach (var (coord, obstacle) in inventory.StaticItem.CoordToStaticItem)
        {
            if (levelData.HasCurrentRegionCoord(coord) && !obstacle.StaticItem.IsMultiSlot)
                gamePlayData.MatchedBeadPatterns.Add(new Pattern { MainNodes = [coord], HitAllLayers = true });
        }

        scene.After(0, () => stateManager.ChangeState(GameState.Hit));
    }

    private void ChangeRegion(int regionIndex)
    {
        // Must come before MaskOtherRegions refills the list, which is the record of the slots to
        // bring back.
        levelData.HiddenSlots.ForEach(slot => slot.FadeController.FadeIn());
        // Set before the lines below, since the slot list and the later masking are both looked up
        // through it.
        levelData.CurrentRegion = regionIndex;
        inventory.CurrentRegionSlotsCoord = [.. levelData.GetCurrentRegionSlotsCoord()];
        var isInPlay = regionIndex > 0;
        if (isInPlay)
            matchDetectionSystem.PreCompute();
        cameraController.ChangeCameraViewPortToRegion(inventory.CurrentRegionSlotsCoord, hasAnimation: isInPlay, () =>
        {
            if (isInPlay)
                ResumePlay();
            MaskOtherRegions();
        });
    }

    /// <summary>A match that lies ready in the new region is hit for free.</summary>
    private void ResumePlay()
    {
        gate.Join();
        stateManager.ChangeState(gamePlayData.HasAnythingToHit ? GameState.Hit : GameState.Waiting);
    }

    private void MaskOtherRegions()
    {
        levelData.HiddenSlots.Clear();
        levelData.HiddenSlots.AddRange(
            inventory.Slot.CoordToSlot.Values.Where(slot => !levelData.HasCurrentRegionCoord(slot.Coord)).Select(slot => slot.Facade));
        levelData.HiddenSlots.ForEach(slot => slot.FadeController.FadeOut());
    }
}
