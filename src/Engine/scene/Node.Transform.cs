namespace Pebblemoor.Engine;

public partial class Node
{
    /// <summary>Where the pivot stands, measured from the <see cref="Anchor"/> in the parent's units. Y points up.</summary>
    public Vector2 Position
    {
        get;
        set
        {
            field = value;
            InvalidateBounds();
        }
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation
    {
        get;
        set
        {
            field = value;
            InvalidateBounds();
        }
    }

    public Vector2 Scale
    {
        get;
        set
        {
            field = value;
            InvalidateBounds();
        }
    } = Vector2.One;

    /// <summary>The point of the parent's rectangle that <see cref="Position"/> starts from; see <see cref="Anchors"/>.</summary>
    public Vector2 Anchor
    {
        get;
        set
        {
            field = value;
            InvalidateBounds();
        }
    } = Anchors.Center;

    /// <summary>The point of the node's own rectangle that it stands on, turns about and scales from.</summary>
    public Vector2 Pivot
    {
        get;
        set
        {
            field = value;
            InvalidateBounds();
        }
    } = Anchors.Center;

    /// <summary>Sets anchor and pivot alike, which lays the node against that side or corner of its parent.</summary>
    public Vector2 Dock
    {
        init => Anchor = Pivot = value;
    }

    public Vector2 Size
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            InvalidateBounds();
            foreach (var child in Children)
                child.FitToParent();
            OnResized();
            Parent?.OnChildrenChanged();
        }
    }

    /// <summary>When set, the node covers its parent's rectangle less these insets, at any size.</summary>
    public Insets? Fill
    {
        get;
        set
        {
            field = value;
            FitToParent();
        }
    }

    /// <summary>The node's rectangle in its own space.</summary>
    public Rect Bounds => new(-Pivot * Size, (Vector2.One - Pivot) * Size);

    /// <summary>The pivot in world units. A UI node has one too: the world point that the camera shows behind it.</summary>
    public Vector2 WorldPosition
    {
        get => Vector2.Transform(LocalOrigin, ParentMatrix);
        set
        {
            if (Matrix3x2.Invert(ParentMatrix, out var inverse))
                Position = Vector2.Transform(value, inverse) - AnchorPoint;
        }
    }

    /// <summary>The pivot in design pixels from the middle of the screen.</summary>
    public Vector2 ScreenPosition
    {
        get => Stage.Camera.WorldToScreen(WorldPosition);
        set => WorldPosition = Stage.Camera.ScreenToWorld(value);
    }

    public Rect ScreenBounds => Bounds.Transform(WorldMatrix * Stage.Camera.WorldToScreenMatrix);

    public Matrix3x2 WorldMatrix => LocalMatrix * ParentMatrix;

    /// <summary>The node measures in design pixels on the screen, wherever its parent and the camera are.</summary>
    private protected virtual bool IsPinnedToScreen => false;

    private Vector2 AnchorPoint => Parent is { } parent && !IsPinnedToScreen ? (Anchor - parent.Pivot) * parent.Size : Vector2.Zero;

    private Vector2 LocalOrigin => AnchorPoint + Position;

    private Matrix3x2 ParentMatrix => IsPinnedToScreen ? Stage.Camera.ScreenToWorldMatrix : Parent?.WorldMatrix ?? Matrix3x2.Identity;

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var (sin, cos) = Rotation == 0 ? (0f, 1f) : float.SinCosPi(Rotation / 180);
            var origin = LocalOrigin;
            return new Matrix3x2(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, origin.X, origin.Y);
        }
    }

    public Vector2 LocalToWorld(Vector2 point) => Vector2.Transform(point, WorldMatrix);

    protected virtual void OnResized()
    {
    }

    private void FitToParent()
    {
        if (Fill is not { } insets || Parent is null)
            return;

        Anchor = Pivot = Anchors.Center;
        Position = new Vector2(insets.Left - insets.Right, insets.Bottom - insets.Top) / 2;
        Size = Parent.Size - insets.Total;
    }

    private void SetWorldMatrix(Matrix3x2 world)
    {
        if (!Matrix3x2.Invert(ParentMatrix, out var inverse))
            return;

        var local = world * inverse;
        var (right, up) = (new Vector2(local.M11, local.M12), new Vector2(local.M21, local.M22));
        var flip = Scale.X < 0 ? -1 : 1;
        Position = local.Translation - AnchorPoint;
        Scale = new Vector2(right.Length() * flip, up.Length() * (local.GetDeterminant() < 0 ? -flip : flip));
        if (right != Vector2.Zero)
            Rotation = float.RadiansToDegrees(MathF.Atan2(right.Y * flip, right.X * flip));
    }
}
