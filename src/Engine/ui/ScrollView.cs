namespace Pebblemoor.Engine;

/// <summary>A window onto larger content, moved by drag and wheel. It starts at the content's right or top end.</summary>
public class ScrollView : Node, IDragHandler, IWheelHandler
{
    private const float PixelsPerNotch = 160;
    private const float Friction = 7;
    private const float RestingSpeed = 5;

    private readonly Vector2 _axis;
    private float _speed;
    private float _draggedThisFrame;
    private bool _isDragged;

    public ScrollView(Node content, bool isVertical = false)
    {
        _axis = isVertical ? Vector2.UnitY : Vector2.UnitX;
        content.Anchor = content.Pivot = isVertical ? Anchors.Top : Anchors.Right;
        Content = content;
        ClipsChildren = true;
        BlocksPointer = true;
        Add(content);
    }

    public Node Content { get; }

    /// <summary>Off, drags and the wheel leave the view where it is, as while a tutorial points into it; code still moves it.</summary>
    public bool IsScrollable
    {
        get;
        set
        {
            field = value;
            if (!value)
                (_speed, _isDragged) = (0, false);
        }
    } = true;

    /// <summary>How far the view has moved from the start, up to <see cref="MaxOffset"/>.</summary>
    public float Offset
    {
        get => Vector2.Dot(Content.Position, _axis);
        set => Content.Position = _axis * Math.Clamp(value, 0, MaxOffset);
    }

    public float MaxOffset => Math.Max(0, Vector2.Dot(Content.Size - Size, _axis));

    void IDragHandler.OnBeginDrag(PointerEvent pointer) => _isDragged = IsScrollable;

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (!_isDragged)
            return;

        var distance = Vector2.Dot(pointer.Delta, _axis);
        Offset += distance;
        _draggedThisFrame += distance;
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer) => _isDragged = false;

    void IWheelHandler.OnWheel(float notches)
    {
        if (IsScrollable)
            _speed -= notches * PixelsPerNotch * Friction;
    }

    protected override void OnChildrenChanged() => Offset = Offset;

    protected internal override double SecondsUntilUpdate => _isDragged || Math.Abs(_speed) > RestingSpeed ? 0 : double.PositiveInfinity;

    protected override void Update()
    {
        var seconds = Stage.Clock.DeltaTime;
        if (_isDragged && seconds > 0)
        {
            _speed = float.Lerp(_speed, _draggedThisFrame / seconds, 0.5f);
        }
        else if (Math.Abs(_speed) > RestingSpeed)
        {
            var kept = MathF.Exp(-Friction * seconds);
            Offset += _speed * (1 - kept) / Friction;
            _speed = Offset > 0 && Offset < MaxOffset ? _speed * kept : 0;
        }

        _draggedThisFrame = 0;
    }
}
