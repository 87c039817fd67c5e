/*
 * Frames the last region at once, then steps the camera down through the regions with a pause
 * after each, and hands over to RegionChangerSystem for region 0. Each step is started from the
 * camera's callback, so a tour of several regions runs on after Operate has returned.
 */
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Design;
using Pebblemoor.Board.States;

namespace Pebblemoor.Board.Regions;

/// <summary>Opens a level with a camera tour from its last region to its first.</summary>
public sealed class ShowRegionsSystem(
    RegionChangerSystem regionChangerSystem,
    LevelModel levelModel,
    CameraController cameraController,
    AnimationsConfig animationsConfig,
    Scene scene) : ISystem
{
    public void Operate(Action? callback = null)
    {
        var regions = levelModel.Regions;
        cameraController.ChangeCameraViewPortToRegion(regions[^1].SlotsCoord, hasAnimation: false);
        // Three regions visit 2, 1 and 0; a single region starts at -1 and goes straight to the
        // end.
        Show(regions.Count > 1 ? regions.Count - 1 : -1);

        void Show(int index)
        {
            if (index < 0)
            {
                regionChangerSystem.Operate(0);
                callback?.Invoke();
                return;
            }

            cameraController.ChangeCameraViewPortToRegion(
                regions[index].SlotsCoord,
                hasAnimation: true,
                () => scene.After(animationsConfig.ShowingRegionsDelay, () => Show(index - 1)));
        }
    }
}
