/*
 * Runs a map game with 5000 coins and compares two counts of the same spending: the drop in the
 * saved coins, and the sum of the coin sinks that the analytics sink recorded. The local functions
 * place, sell and add up on that one layer and sink. Two placements are paid; selling both stocks
 * the inventory, so the third costs and reports nothing.
 */
namespace Pebblemoor.Tests;

/// <summary>The coins that the town's decorations cost are reported as they are spent: each purchase once, a return from the inventory
/// never.</summary>
public sealed class TownSpendingReportTests
{
    [Fact]
    public void EveryPaidPlacementReportsItsPriceAndAFreeOneNothing()
    {
        using var game = MapPlayer.Start(1, game => game.Saved().ResourcesData.Coins = 5000);
        var layer = ForeGroundLayer.Instance!;
        var item = PropertiseDatabase.Instance!.GetZoneItems(1)
            .First(record => !record.isStatic && record.BuildingType == BuildingType.Item && record.Price > 0);
        var coins = game.Saved().ResourcesData.Coins;
        var sink = game.Get<MemoryAnalyticsSink>();
        sink.Clear();

        Place(item.Type);
        Place(item.Type);
        var paid = (Spent: coins - game.Saved().ResourcesData.Coins, Reported: Reported());
        Sell();
        Sell();
        Place(item.Type);

        Assert.Equal((2 * item.Price, 2 * item.Price), paid);
        Assert.Equal((2 * item.Price, 2 * item.Price), (coins - game.Saved().ResourcesData.Coins, Reported()));

        int Reported() => sink.Records.Where(record => record is { Event: "resource" } && record["flow"] == "Sink")
            .Where(record => record["currency"] == MetricsEventConstants.Coin)
            .Sum(record => int.Parse(record["amount"]!));

        void Sell()
        {
            var placed = layer.GetBuilding(item.Type)!;
            layer.BuildingWantToStand(placed, placed.Position);
            layer.OnSellUnitClicked();
        }

        // The new building may come up on a cell that is taken, so it moves to a free one before
        // the tick.
        void Place(int type)
        {
            layer.CreateBuilding(type);
            var held = layer.standedBuilding!;
            if (!layer.BuildingCanSit(held.Position, held))
                held.MoveComponent!.Move(FreeCell(held));
            layer.OnTickClick();
            game.Run(0.2f);
        }

        // Tries cells 25 to 64 both ways, as Range takes a start and a count, and throws if none
        // fits.
        Point2INT FreeCell(Building held) => Enumerable.Range(25, 40)
            .SelectMany(x => Enumerable.Range(25, 40).Select(y => new Point2INT(x, y)))
            .First(cell => layer.BuildingCanSit(cell, held));
    }
}
