/*
 * Builds a card button for one social page. The constructor's switch turns the social type into an
 * icon, a caption key, a link and an analytics report, and the rest of the card is laid out from
 * that one entry. A tap opens the link first and then sends the report.
 */
using Autofac;
using Pebblemoor.Foundation.Config;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Services.Analytics;
using Pebblemoor.Services.Links;

namespace Pebblemoor.MapUI.Settings;

/// <summary>A card that opens one of the game's social pages.</summary>
public sealed class SettingsSocialEntryController : Button
{
    /// <summary>
    /// None, like any value without an arm in the switch, throws here before a child is added, so a
    /// new social type needs its own arm.
    /// </summary>
    public SettingsSocialEntryController(
        SocialType type, ProjectConfigs links, LinkOpener linkOpener, AnalyticsEventEmitter analytics, UIEventManager uiEventManager)
        : base(type.ToString())
    {
        (string Icon, string TextKey, string Link, Action Report) entry = type switch
        {
            SocialType.Instagram => ("icons/camera", "map.social-pictures", links.InstagramLink, analytics.Design.OnFollowInstagram),
            SocialType.Telegram => ("icons/chat", "map.social-news", links.TelegramLink, analytics.Design.OnFollowTelegram),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };

        Size = new(340, 400);
        Add(new Sprite("kit/card-lapis") { Fill = Insets.None });
        Add(new Showcase(entry.Icon, 180) { Position = new(0, 45) });
        Add(new Label(Texts.Get(entry.TextKey), TextStyles.OnArt(38)) { Size = new(280, 70), Position = new(0, -125) });
        uiEventManager.SetButtonListener(this, () =>
        {
            // The link was read when the card was built; a later change to the configs does not
            // reach this card.
            linkOpener.Open(entry.Link);
            entry.Report();
        });
    }

    public sealed class Factory(ILifetimeScope scope) : Factory<SocialType, SettingsSocialEntryController>(scope);
}
