namespace Causeway.Engine.UI;

/// <summary>Sets its children side by side along one axis. Their anchors are ignored.</summary>
public abstract class Stack : Element
{
    private readonly int _along;
    private readonly int _across;

    private protected Stack(int axis) => (_along, _across) = (axis, 1 - axis);

    public float Spacing { get; set; }

    /// <summary>Where children sit when there is room to spare: along the axis as a group, across it each alone.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    /// <summary>Children with no size of their own across the axis are made to span it.</summary>
    public bool StretchesChildren { get; set; }

    private protected override bool MayBeSqueezed => true;

    protected override Vector2 MeasureContent(float maxWidth)
    {
        var (size, count) = (Vector2.Zero, 0);
        var room = Share(maxWidth, maxWidth);
        foreach (var child in Content)
        {
            var wanted = child.Measure(_along == 0 ? LengthOf(child, room, maxWidth) : maxWidth);
            size[_along] += wanted[_along] + (count++ > 0 ? Spacing : 0);
            size[_across] = MathF.Max(size[_across], wanted[_across]);
        }
        return size;
    }

    private protected override void Arrange(Rect area)
    {
        var room = Share(area.Size[_along], area.Width);
        var passed = room.Unclaimed * (_along == 0 ? Alignment.X : 1 - Alignment.Y);
        foreach (var child in Content)
        {
            var length = LengthOf(child, room, area.Width);
            var size = area.Size;
            if (!StretchesChildren || child.HasOwnSize(_across))
                size[_across] = child.Measure(_along == 0 ? length : area.Width)[_across];
            if (_across == 0 && !child.HasOwnSize(0))
                size.X = MathF.Min(size.X, area.Width);
            size[_along] = length;

            var corner = area.Min + (area.Size - size) * Alignment;
            corner[_along] = _along == 0 ? area.X + passed : area.Max.Y - passed - length;
            child.PlaceInSlot(new Rect(corner, size), this);
            passed += length + Spacing;
        }
    }

    private float LengthOf(Element child, Room room, float maxWidth) =>
        child.Flex > 0
            ? child.Flex * room.PerFlex
            : child.Measure(maxWidth)[_along] * (child.HasOwnSize(_along) ? 1 : room.Squeeze);

    /// <summary>Divides a length. A row that is too short takes what is missing from the children that fit their content.</summary>
    private Room Share(float length, float maxWidth)
    {
        var (spare, flex, fitted) = (length + Spacing, 0f, 0f);
        foreach (var child in Content)
        {
            var own = child.Flex > 0 ? 0 : child.Measure(maxWidth)[_along];
            spare -= own + Spacing;
            flex += child.Flex;
            fitted += child.HasOwnSize(_along) ? 0 : own;
        }

        if (spare < -0.01f && _along == 0 && length > 0 && fitted > -spare)
            return new Room(0, 1 + spare / fitted, 0);
        return flex > 0 ? new Room(MathF.Max(spare, 0) / flex, 1, 0) : new Room(0, 1, spare);
    }

    private readonly record struct Room(float PerFlex, float Squeeze, float Unclaimed);
}

/// <summary>Children from left to right, centred on its height.</summary>
public sealed class Row() : Stack(0);

/// <summary>Children from top to bottom, spanning its width unless they have one of their own.</summary>
public sealed class Column : Stack
{
    public Column()
        : base(1) => (StretchesChildren, Alignment) = (true, Anchor.Top);
}
