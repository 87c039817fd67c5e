namespace Pebblemoor.Board.Design;

/// <summary>The look of a visible generator; it does not decide what the generator drops.</summary>
public enum GeneratorType
{
    ExplosiveItem,
    Cookie,
    Rainbow,
    Rocket,
    Bomb,
    HorizontalBlaster,
    VerticalBlaster,
    RainbowRocket,
    RainbowBomb,
    RainbowHorizontalBlaster,
    RainbowVerticalBlaster,
    BombRocket,
    BombHorizontalBlaster,
    BombVerticalBlaster,
    RocketVerticalBlaster,
    RocketHorizontalBlaster,
    CookieRainbow,
    CookieBomb,
    CookieRocket,
    CookieHorizontalBlaster,
    CookieVerticalBlaster,
    Pistachio,
    PistachioRainbow,
    PistachioBomb,
    PistachioRocket,
    PistachioHorizontalBlaster,
    PistachioVerticalBlaster,
}
