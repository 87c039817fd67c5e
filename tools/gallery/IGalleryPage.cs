namespace Pebblemoor.Tools;

/// <summary>
/// Plays the game to some of its screens and takes their pictures. Every class that implements it is drawn by <c>./dev gallery</c>, and
/// played without a window by the tests.
/// </summary>
public interface IGalleryPage
{
    void Play(IShots shots);
}
