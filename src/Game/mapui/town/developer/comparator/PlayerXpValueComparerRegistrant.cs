using Pebblemoor.Town.World.Xp;

namespace Pebblemoor.MapUI.Town.Developer.Comparator;

/// <summary>Declares the player's XP level and the XP within the level to the comparator, each as the first value of its pair.</summary>
/// <remarks>Nothing declares the second value of the pairs yet, so these rows show their values without a mark.</remarks>
public sealed class PlayerXpValueComparerRegistrant : ValueComparatorRegistrant
{
    private const int _parameterCount = 2;

    public enum Parameter
    {
        XpLevel = 0,
        XpValue = 1,
    }

    protected override void Start()
    {
        base.Start();
        SetParameterNames(Enum.GetValues<Parameter>().Take(_parameterCount).Select(static parameter => parameter.ToString()));
        Subscribe();
    }

    protected override void FetchValues()
    {
        var xp = PlayerXp.Instance;
        var values = new List<ValueDeclerator<int>>();
        foreach (var name in ParameterNames)
        {
            if (!ParameterIds.TryGetValue(name, out var id))
                continue;

            var value = Enum.TryParse<Parameter>(name, out var parameter)
                ? parameter switch
                {
                    Parameter.XpLevel => xp.CurrentLevel,
                    Parameter.XpValue => xp.CurrentLevelXp,
                    _ => -1,
                }
                : -1;
            values.Add(new(id, 0, value));
        }

        DeclareValues(values);
    }
}
