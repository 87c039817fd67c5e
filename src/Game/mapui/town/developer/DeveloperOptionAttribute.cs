namespace Pebblemoor.MapUI.Town.Developer;

/// <summary>
/// Puts a property or an operation of a set of developer options into the developer console: an integer or real property is an
/// editable field, an operation without arguments a button. The console groups them by category and orders them by sort number.
/// </summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Method)]
public sealed class DeveloperOptionAttribute(string category, int sort) : Attribute
{
    public string Category { get; } = category;

    public int Sort { get; } = sort;
}

/// <summary>A set of developer options. The console lists every one that the project and the current scene bind.</summary>
public interface IDeveloperOptions;
