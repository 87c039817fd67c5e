namespace Pebblemoor.Foundation.Loading;

/// <summary>A canvas that hides the whole game and keeps the pointer from it.</summary>
public class Curtain : Canvas
{
    private const float DissolveSeconds = 0.35f;
    private const float BackgroundBaseRatio = 18f / 9;

    public Curtain(int order = 0)
        : base(SortingLayer.Curtain, order) => BlocksPointer = true;

    /// <summary>Enlarges a background that was drawn wider than a narrow screen, so that it still covers it.</summary>
    protected static void ResizeBackgroundToFit(Node background)
    {
        const float ScreenAspect = Screen.Width / Screen.Height;
        var size = background.Size * background.Scale;
        var factor = ScreenAspect < BackgroundBaseRatio ? size.X / size.Y / ScreenAspect : 1;
        background.Scale = new(factor * background.Scale.X);
    }

    /// <summary>Lets <paramref name="picture"/> outlive this curtain just long enough to melt into whatever comes next.</summary>
    protected void Dissolve(Node picture)
    {
        var afterimage = Stage.Scenes.Project.Add(new Canvas(SortingLayer.Curtain, EffectiveSorting.Order + 1) { IgnoresPointer = true });
        afterimage.Add(picture);
        afterimage.FadeTo(0, DissolveSeconds, Ease.InQuad).OnComplete(afterimage.Destroy);
    }
}
