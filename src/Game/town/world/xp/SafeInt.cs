namespace Pebblemoor.Town.World.Xp;

/// <summary>A whole number kept in memory with an offset added, so that a memory scanner does not find it by its value.</summary>
public sealed class SafeInt
{
    private readonly int offset = Dice.Cosmetic.Next(-1000, 1000);
    private int value;

    public SafeInt(int number = 0) => Value = number;

    public int Value
    {
        get => unchecked(value - offset);
        set => this.value = unchecked(value + offset);
    }
}
