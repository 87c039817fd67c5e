/*
 * Places an arrow next to a named HUD node and keeps it bobbing. The node itself sits on the
 * target and is turned, while its child sprite is offset, so a single offset serves all four
 * directions.
 */
using Pebblemoor.Board.Design.Tutorial;
using Pebblemoor.Board.Grid;

namespace Pebblemoor.Pieces.Tutorial;

/// <summary>The arrow that bobs beside a part of the HUD.</summary>
public sealed class TutorialArrowController(Scene scene) : Node
{
    private const float Gap = 85;
    private const float Bob = 36;

    public void Setup(TutorialHandData handData)
    {
        if (scene.Find(handData.ObjectToPointAt) is not { } target)
        {
            Log.Error($"The tutorial cannot point at \"{handData.ObjectToPointAt}\": the screen has no such node.");
            return;
        }

        Position = target.ScreenPosition;
        // Unturned, the picture points down.
        Rotation = handData.Direction switch
        {
            Side.Right => 90,
            Side.Top => 180,
            Side.Left => 270,
            _ => 0,
        };
        // The gap is measured from the target's edge, along the axis the arrow points. For Right
        // and a width of 200 it is 85 + 100 = 185, and the bob reaches 221.
        var distance = Gap + (handData.Direction is Side.Left or Side.Right ? target.Size.X : target.Size.Y) / 2;
        Add(new Sprite("icons/arrow") { Size = new(140), Position = new(0, distance) })
            .MoveTo(new(0, distance + Bob), 0.45f, Ease.InOutSine)
            .Loop(yoyo: true);
    }
}
