namespace Pebblemoor.Town.World.Cameras;

/// <summary>The ring that fills clockwise from the top while the player holds a finger on a building; hidden until a hold.</summary>
public sealed class PointerHoldEffector : Node
{
    /// <summary>The ring's width in world units: it reads at the closest view and at the widest.</summary>
    public const float RingSize = 1.8f;

    private const int Segments = 20;

    private WorldCanvasHandler? _canvas;

    public PointerHoldEffector()
    {
        Sorting = new Sorting(SortingLayer.Effects);
        backImage = Add(new Sprite("town/hold-ring") { Size = new Vector2(RingSize) });
        fullImage = Add(new Node("Fill"));
        for (var i = 0; i < Segments; i++)
            fullImage.Add(new Sprite("town/hold-ring-segment") { Size = new Vector2(RingSize), Rotation = -360f * i / Segments });
        Deactive();
    }

    /// <summary>The ring's groove.</summary>
    public Sprite backImage { get; }

    /// <summary>The ring's fill, in segments.</summary>
    public Node fullImage { get; }

    /// <summary>From 0 to 1: how much of the ring is filled.</summary>
    public float fillAmount { get; private set; }

    public void Init(WorldCanvasHandler handler) => _canvas = handler;

    /// <summary>Shows the ring empty at a point of the world.</summary>
    public void Stablish(Vector2 worldPoint)
    {
        _canvas?.Stablish(worldPoint);
        backImage.IsActive = true;
        fullImage.IsActive = true;
        Fulling(0);
    }

    /// <summary>Fills the ring to the rate, from 0 to 1; the segment being reached fades in.</summary>
    public void Fulling(float rate)
    {
        fillAmount = Math.Clamp(rate, 0, 1);
        var filled = fillAmount * Segments;
        for (var i = 0; i < Segments; i++)
            fullImage.Children[i].Alpha = Math.Clamp(filled - i, 0, 1);
    }

    public void Deactive()
    {
        backImage.IsActive = false;
        fullImage.IsActive = false;
    }
}
