using Autofac;
using Pebblemoor.Foundation.App;
using Pebblemoor.MapUI.Town.Developer.Comparator;
using Pebblemoor.MapUI.Town.Developer.Picker;

namespace Pebblemoor.MapUI.MapScene;

/// <summary>Binds the developers' value comparator, with the player's XP as its source and the console's button that opens it, and the
/// designers' building picker, which shows itself only in edit mode. A player's game binds none of them.</summary>
public static class ComparatorInstaller
{
    public const string PlayerXpRegistrant = "PlayerXp";

    public static void InstallBindings(Bindings bindings)
    {
        if (!bindings.Parent.Resolve<LaunchOptions>().IsDeveloper)
            return;

        bindings
            .Single<ValueComparator>()
            .Single<ComparatorOptions>()
            .Single(_ => new PlayerXpValueComparerRegistrant { registrantName = PlayerXpRegistrant })
            .Single<Template>();
    }
}
