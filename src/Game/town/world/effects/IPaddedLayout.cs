namespace Pebblemoor.Town.World.Effects;

/// <summary>A layout whose children keep some distance from its sides, and which places them again whenever that changes.</summary>
public interface IPaddedLayout
{
    Insets Padding { get; set; }
}
