/*
 * Draws miniatures of the shelf's levels in a grid of five by four, with a fresh stage for each
 * sheet so that no boards carry over. The last sheet may hold fewer than twenty.
 */
namespace Pebblemoor.Tools;

/// <summary>Sheets of all boards as they start, twenty to a sheet.</summary>
public sealed class BoardsPage : IGalleryPage
{
    private const int Columns = 5;
    private const int Rows = 4;

    public void Play(IShots shots)
    {
        var shelf = new LevelShelf(ContentStore.Default);
        var room = Screen.Size / new Vector2(Columns, Rows);
        foreach (var numbers in shelf.Numbers.Chunk(Columns * Rows))
        {
            using var driver = StageDriver.Bare();
            driver.Step();
            var canvas = driver.Scene.Add(new Canvas());
            canvas.Add(new Solid(Color.Parse("#5b9cc4")) { Size = Screen.Size });
            foreach (var (index, number) in numbers.Index())
            {
                // Positions count from the middle of the screen with y upwards, hence the flipped
                // row. Index 7 is column 2, row 1, so its centre is (2.5, 2.5) rooms from the
                // bottom left corner.
                var place = new Vector2(index % Columns + 0.5f, Rows - index / Columns - 0.5f) * room - Screen.Size / 2;
                canvas.Add(new BoardMiniature(shelf.Load(number), room - new Vector2(12)) { Position = place });
            }

            driver.Step();
            shots.Take($"boards/{numbers[0]:000}-{numbers[^1]:000}", driver.Stage);
        }
    }
}
