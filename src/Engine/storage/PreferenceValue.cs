namespace Pebblemoor.Engine;

/// <summary>One saved value: a text, or a number when <see cref="Text"/> is null.</summary>
public readonly record struct PreferenceValue(string? Text, double Number = 0);
