namespace Pebblemoor.Foundation.Kit;

/// <summary>The faces of a <see cref="TextButton"/>. A popup has one green button: the thing to do next.</summary>
public enum ButtonColor
{
    Green,
    Blue,
    Gold,
    Red,
    Grey,
}
