namespace Pebblemoor.Foundation.Kinds;

/// <summary>The shape of a matched group, named for the explosive item that it creates.</summary>
public enum PatternType
{
    RainBow,
    Bomb,
    VerticalLineBlaster,
    HorizontalLineBlaster,
    Rocket,
    Simple,
    None,
}
