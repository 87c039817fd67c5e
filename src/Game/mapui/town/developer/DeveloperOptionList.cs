using System.Globalization;
using System.Reflection;

namespace Pebblemoor.MapUI.Town.Developer;

/// <summary>The developer options of some option sets, grouped by category in the order first met and ordered by sort number within
/// each: a whole-number or real property is a field, an operation without arguments a button.</summary>
public static class DeveloperOptionList
{
    public static List<DeveloperOptionGroup> Of(IEnumerable<IDeveloperOptions> sets)
    {
        var groups = new List<DeveloperOptionGroup>();
        foreach (var set in sets.Distinct())
        {
            foreach (var (member, attribute) in Marked(set.GetType()))
            {
                if (DeveloperOption.For(set, member, attribute) is not { } option)
                    continue;
                if (groups.Find(group => group.Category == attribute.Category) is not { } group)
                    groups.Add(group = new DeveloperOptionGroup(attribute.Category, []));
                group.Options.Add(option);
            }
        }

        foreach (var group in groups)
            group.Options.Sort((a, b) => a.Sort.CompareTo(b.Sort));
        return groups;
    }

    // Properties and methods are numbered apart, but a property's getter is numbered among the methods where the property is declared.
    private static int DeclarationOrder(MemberInfo member) =>
        member is PropertyInfo { GetMethod: { } getter } ? getter.MetadataToken : member.MetadataToken;

    private static IEnumerable<(MemberInfo Member, DeveloperOptionAttribute Attribute)> Marked(Type type) => type
        .GetMembers(BindingFlags.Public | BindingFlags.Instance)
        .Where(member => member is PropertyInfo or MethodInfo)
        .OrderBy(DeclarationOrder)
        .Select(member => (member, attribute: member.GetCustomAttribute<DeveloperOptionAttribute>()))
        .Where(pair => pair.attribute is not null)
        .Select(pair => (pair.member, pair.attribute!));
}

/// <summary>One category of the console and its options, in sort order.</summary>
public sealed record DeveloperOptionGroup(string Category, List<DeveloperOption> Options);

/// <summary>One field or button of a set of developer options.</summary>
public sealed class DeveloperOption
{
    private readonly object _set;
    private readonly PropertyInfo? _property;
    private readonly MethodInfo? _method;

    private DeveloperOption(object set, string name, int sort, PropertyInfo? property, MethodInfo? method)
    {
        (_set, Name, Sort, _property, _method) = (set, name, sort, property, method);
    }

    public string Name { get; }

    public int Sort { get; }

    public bool IsButton => _method is not null;

    public bool IsReal => _property?.PropertyType == typeof(float);

    /// <summary>The field's value as the console shows it; empty for a button.</summary>
    public string Read() => _property?.GetValue(_set) switch
    {
        int whole => whole.ToString(CultureInfo.InvariantCulture),
        float real => real.ToString("0.##", CultureInfo.InvariantCulture),
        _ => "",
    };

    /// <summary>Gives the field what was typed, in Latin or Persian digits. The option itself decides what it keeps.</summary>
    /// <returns>Whether the text was a number of the field's kind.</returns>
    public bool Write(string typed)
    {
        if (_property is null)
            return false;
        var text = Latin(typed.Trim());
        if (IsReal && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real) && float.IsFinite(real))
            _property.SetValue(_set, real);
        else if (!IsReal && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
            _property.SetValue(_set, whole);
        else
            return false;
        return true;
    }

    public void Press() => _method?.Invoke(_set, null);

    internal static DeveloperOption? For(object set, MemberInfo member, DeveloperOptionAttribute attribute) => member switch
    {
        PropertyInfo { CanRead: true, CanWrite: true } property when IsNumber(property.PropertyType)
            => new(set, member.Name, attribute.Sort, property, null),
        MethodInfo method when method.GetParameters().Length == 0 => new(set, member.Name, attribute.Sort, null, method),
        _ => Unusable(member),
    };

    private static bool IsNumber(Type type) => type == typeof(int) || type == typeof(float);

    private static DeveloperOption? Unusable(MemberInfo member)
    {
        Log.Error($"The developer option {member.DeclaringType?.Name}.{member.Name} is neither a number to edit nor an operation "
            + "without arguments, and is left out.");
        return null;
    }

    // Persian and Arabic digits, and the Persian decimal and minus signs, as a tester may type them.
    private static string Latin(string text) => string.Concat(text.Select(letter => letter switch
    {
        '٫' => '.',
        '−' => '-',
        _ when char.IsDigit(letter) => (char)('0' + (int)char.GetNumericValue(letter)),
        _ => letter,
    }));
}
