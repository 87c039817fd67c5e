/*
 * Checks that a bench is active only while its walkway lies on the map, and that a sitter draws in
 * front of it. The single test compares the Benches node with the TownSeats table that it was
 * built from, matching the two by cell. It then seats a character on the first bench, and last
 * lays and lifts a walkway in a locked area.
 */
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Comments;
using Pebblemoor.Town.Inhabitants.WorldCharacter;

namespace Pebblemoor.Tests.Town.Inhabitants.Characters;

/// <summary>The benches on the real map: those of laid walkways show, those of a locked area's walkway wait for it.</summary>
public sealed class BenchesOnMapTests
{
    [Fact]
    public void ZoneOnesBenchesShowByItsWalkwaysDrawnBehindTheirSittersAndALockedAreasBenchWaitsForItsWalkway()
    {
        using var game = MapPlayer.Start(1);
        var iso = IsoWorldManager.Instance!;
        var seats = ContentStore.Default.Load<TownSeats>(TownSeats.File);
        var benches = game.Scene.Add(new Benches(seats));
        game.Step();

        var shown = benches.Places.Where(place => place.IsActiveInTree).Select(place => iso.CellAt(place.Position)).ToList();
        // The comparison is ordered, so Places must keep the order of the seats in the table.
        Assert.Equal(seats.Seats.Where(seat => seat.Y < 60 && seat.X < 60).Select(seat => seat.Cell), shown);
        var ground = GroundLayer.Instance!;
        // Take relies on the seats shown at the start coming first in the table.
        Assert.All(seats.Seats.Take(shown.Count), seat => Assert.Equal(TileType.Road, ground.GetTileAt(seat.Walkway).type));

        var bench = benches.Places.First();
        // Any rig stands in for a walker's until theirs are drawn.
        var sitter = game.Scene.Add(CharacterTemplates.Make("oldman", CharacterTemplates.SavedPlayerName, "town/locked-area"))
            .Get<Character>()!;
        game.Get<PreferencesManager>().SettingsData.Name = "سارا";
        sitter.Node.Get<CommentClient>()!.Setup("سلام @");
        Assert.Equal("سلام سارا", sitter.Node.Get<CommentClient>()!.Data);
        sitter.SetPosition(bench.Position);
        game.Step();
        // Both stand at the same point, so only the sorting order decides which is in front, the
        // higher one winning.
        Assert.True(sitter.Model!.Rig.Sorting!.Value.Order > bench.Node.Find<Sprite>()!.EffectiveSorting.Order);

        var later = seats.Seats.First(seat => seat.Y >= 60);
        var waiting = benches.Places.Single(place => iso.CellAt(place.Position) == later.Cell);
        ground.SitRoad(later.Walkway, new TileAbs(TileType.Road, RoadTiles.Walkway));
        Assert.True(waiting.IsActiveInTree);
        // The bench follows the laying and the lifting at once, with no frame stepped between.
        ground.RoadWantToStand(later.Walkway);
        Assert.False(waiting.IsActiveInTree);
    }
}
