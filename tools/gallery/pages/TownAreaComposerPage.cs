using Pebblemoor.MapUI.Town.Editor.Areas;
using Pebblemoor.Town.World.Editing.Areas;

namespace Pebblemoor.Tools;

/// <summary>The area composer over the island: its local grid, the number field with its buttons, both tools' lists, and the first area
/// type of the designers' table drawn on the grid.</summary>
/// <remarks>A player's map, not edit mode, whose stores write the design tables as the town sets up; the composer writes only when a
/// change is made.</remarks>
public sealed class TownAreaComposerPage : IGalleryPage
{
    public void Play(IShots shots)
    {
        using var game = MapPlayer.Start(1);
        game.RunUntil(() => TownWiring.Instance is { Setup.IsComplete: true });
        var scene = game.Scene;
        var db = scene.Add(new Node("AreaTypes")).Attach(new AreaTypeDatabase());
        var panel = scene.Add(new AreaComposerPanel());
        var composer = scene.Add(new AreaComposer(db, panel));
        composer.AreaParent.IsActive = true;
        composer.Init();
        game.Step(2);
        composer.SegmentDrawer.Open();
        composer.UnitDrawer.Open();
        panel.InputField.Text = "1";
        game.Click(panel.DrawButton);
        CameraMoveHandler.Instance!.Move(composer.Editor.WorldOf(new Point2INT(8, 8)));
        game.Run(1);
        shots.Take("town-area-composer", game.Stage);
    }
}
