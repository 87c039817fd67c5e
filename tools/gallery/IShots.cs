namespace Pebblemoor.Tools;

/// <summary>The camera that a gallery page is handed.</summary>
public interface IShots
{
    /// <summary>Takes a picture of what the stage shows now, to be saved as <paramref name="name"/>.png.</summary>
    void Take(string name, Stage stage);
}
