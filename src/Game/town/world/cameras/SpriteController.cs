using System.Text.Json.Nodes;
using Pebblemoor.Town.World.Pooling;

namespace Pebblemoor.Town.World.Cameras;

/// <summary>Wraps the sprite of a building's view and moves it in the drawing order; it finds the sprite when first needed.</summary>
public class SpriteController : Component, IRecyclableObject
{
    private Sprite? _spriteRenderer;
    private bool _isInit;

    /// <summary>The name in log lines; empty gives the node's.</summary>
    public string debugName { get; set; } = "";

    public DebugMode debugMode { get; set; }

    /// <summary>The sprite on the node, once found.</summary>
    public Sprite? SpriteRenderer => _spriteRenderer;

    public virtual void OnActive() => Initialize();

    /// <summary>Nothing of a design record changes the sprite.</summary>
    public virtual void Fit(JsonNode details)
    {
    }

    public void ChangeSortingLayer(SortingLayer layer)
    {
        CheckInit();
        _spriteRenderer?.Sorting = new Sorting(layer, _spriteRenderer.Sorting?.Order ?? 0);
    }

    public void ChangeSortingOrder(int order)
    {
        CheckInit();
        _spriteRenderer?.Sorting = new Sorting(_spriteRenderer.Sorting?.Layer ?? Sorting.Default.Layer, order);
    }

    private string Name => debugName.Length > 0 ? debugName : IsAttached ? Node.Name : nameof(SpriteController);

    protected override void Awake() => Initialize();

    private void CheckInit()
    {
        if (_isInit)
            return;

        if (debugMode >= DebugMode.HardDebug)
            Log.Info($"[{Name}] Call function when not init!");
        Initialize();
    }

    private void Initialize()
    {
        if (_isInit || !IsAttached)
            return;

        _spriteRenderer = Node.Get<Sprite>();
        _isInit = true;
    }
}
