namespace Pebblemoor.Town.Guidance.Tutorials;

/// <summary>The numbers under which the town's tutorials are saved as done.</summary>
public static class TownTutorial
{
    public const int FirstRun = 1;
    public const int Shop = 2;
    public const int Quest = 3;
    public const int Name = 4;
    public const int ItemMovement = 5;
    public const int BombHint = 6;
    public const int RainbowHint = 7;
    public const int DoubleRocketHint = 8;
}
