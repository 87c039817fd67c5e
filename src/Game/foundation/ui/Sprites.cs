/*
 * Gathers picture names in one record whose properties are set when it is created and stay as they
 * are. Each name is required, so adding a property means that code which creates the record with
 * an initializer must set it too, or it does not compile. GetJar is the only logic, and picks one
 * of the five jar names by step.
 */
namespace Pebblemoor.Foundation.UI;

/// <summary>The names of the pictures that stand for goals, explosive items and resources on every screen.</summary>
public sealed record Sprites
{
    /// <summary>
    /// The compiler checks that a name is given, not that a picture of that name exists, so a
    /// misspelt one still compiles.
    /// </summary>
    public required string BlueBeadTarget { get; init; }
    public required string RedBeadTarget { get; init; }
    public required string GreenBeadTarget { get; init; }
    public required string YellowBeadTarget { get; init; }
    public required string PinkBeadTarget { get; init; }
    public required string PurpleBeadTarget { get; init; }
    public required string Doughnut { get; init; }
    public required string Carpet { get; init; }
    public required string Box { get; init; }
    public required string Cherry { get; init; }
    public required string Chain { get; init; }
    public required string Cookie { get; init; }
    public required string AppleBasket { get; init; }
    public required string Suds { get; init; }
    public required string Ice { get; init; }
    public required string Oil { get; init; }
    public required string Statue { get; init; }
    public required string Pistachio { get; init; }
    public required string All4ExplosiveItems { get; init; }
    public required string Rocket { get; init; }
    public required string Bomb { get; init; }
    public required string Rainbow { get; init; }
    public required string LineBlaster { get; init; }
    public required string OfferSprite { get; init; }
    public required string GemPackageSprite { get; init; }
    public required string Gem { get; init; }
    /// <summary>
    /// This name and the four after it match the ResourceType values that a bundle's card lists as
    /// its helpers.
    /// </summary>
    public required string BombBlasterPowerUp { get; init; }
    public required string RainbowPowerUp { get; init; }
    public required string DoubleRocketPowerUp { get; init; }
    public required string HammerBooster { get; init; }
    public required string HandBooster { get; init; }
    public required string LineBlastBooster { get; init; }
    public required string InfiniteLife { get; init; }
    /// <summary>
    /// Also the fallback of GetJar: steps 2 to 5 have arms of their own, and any other, such as 0,
    /// 1 or 6, gets this jar without an error. A further jar would need its own arm there.
    /// </summary>
    public required string ParrotProgressionEventJar1 { get; init; }
    public required string ParrotProgressionEventJar2 { get; init; }
    public required string ParrotProgressionEventJar3 { get; init; }
    public required string ParrotProgressionEventJar4 { get; init; }
    public required string ParrotProgressionEventJar5 { get; init; }

    /// <summary>The jar of a step of the parrot's event, from 1 to 5.</summary>
    public string GetJar(int step) => step switch
    {
        2 => ParrotProgressionEventJar2,
        3 => ParrotProgressionEventJar3,
        4 => ParrotProgressionEventJar4,
        5 => ParrotProgressionEventJar5,
        _ => ParrotProgressionEventJar1,
    };
}
