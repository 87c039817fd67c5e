/*
 * Puts one picture on the backdrop layer and scales it once, in the constructor, from the screen's
 * shape; a level without a picture is refused with an exception.
 */
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Design;

namespace Pebblemoor.Board.Regions;

/// <summary>The level's backdrop: it fills the screen wherever the camera looks.</summary>
public sealed class LevelBackgroundController : Canvas
{
    public LevelBackgroundController(LevelModel levelModel, LayoutsConfig layouts)
    {
        if (levelModel.BackgroundPicture.Length == 0)
            throw new InvalidOperationException("Background picture is not set for this level.");
        Sorting = new Sorting(SortingLayer.Backdrop);
        IgnoresPointer = true;
        var picture = Add(new Sprite(levelModel.BackgroundPicture));
        // A screen wider than the base ratio is filled by width, a narrower one by height, so a
        // picture of that ratio overflows the other way and leaves no gap.
        var isScreenWider = Screen.Width / Screen.Height > layouts.BackgroundBaseRatio.X / layouts.BackgroundBaseRatio.Y;
        picture.Size *= isScreenWider ? Screen.Width / picture.Size.X : Screen.Height / picture.Size.Y;
    }
}
