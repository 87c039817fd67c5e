namespace Pebblemoor.Foundation.Events;

/// <summary>Which picture of the jar, from 0 to 10 pebbles, stands for a state of the parrot's event.</summary>
public static class JarPictures
{
    public static int Of(int step, int iteration) => (step, iteration) switch
    {
        (1, _) => 1,
        (2, 0 or 1) => 2 + iteration,
        (3, 0 or 1) => 4 + iteration,
        (4, 0 or 1 or 2) => 6 + iteration,
        (5, 0) => 9,
        (5, _) => 10,
        _ => 0,
    };
}
