namespace Pebblemoor.Foundation.Kit;

/// <summary>The island's colours, for what is not a picture.</summary>
public static class Palette
{
    public static Color Ink { get; } = Color.Parse("#6b3a08");

    public static Color Cream { get; } = Color.Parse("#fffaea");

    public static Color Brass { get; } = Color.Parse("#ffe07a");

    public static Color Coral { get; } = Color.Parse("#e8503a");

    public static Color Lapis { get; } = Color.Parse("#0c2c55");

    /// <summary>What dims the screen behind a popup.</summary>
    public static Color Veil { get; } = Color.Parse("#071a36");
}
