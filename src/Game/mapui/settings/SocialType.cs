namespace Pebblemoor.MapUI.Settings;

/// <summary>The places where a player can follow the game.</summary>
public enum SocialType
{
    None,
    Instagram,
    Telegram,
}
