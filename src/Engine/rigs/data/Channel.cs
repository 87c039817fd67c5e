namespace Pebblemoor.Engine;

/// <summary>What a clip can key on a part.</summary>
internal enum PartProperty { Move, X, Y, Rotate, Scale, Alpha, Color, Sprite, Toward }

/// <summary>A value at a time, and the curve on which it is reached; no curve means a sudden step.</summary>
internal readonly record struct Keyframe(float Time, Vector4 Value, Ease? Ease);

/// <summary>The keys of one property of one part, which lies at <paramref name="Slot"/> in a pose's values.</summary>
internal sealed record Channel(int Slot, Keyframe[] Keys)
{
    public const int SlotsPerPart = (int)PartProperty.Toward + 1;

    public static int SlotOf(int part, PartProperty property) => part * SlotsPerPart + (int)property;

    public Vector4 Sample(float time)
    {
        var next = 0;
        while (next < Keys.Length && Keys[next].Time <= time)
            next++;

        if (next == 0)
            return Keys[0].Value;

        var from = Keys[next - 1];
        if (next == Keys.Length || Keys[next] is not { Ease: { } ease } to)
            return from.Value;

        return Vector4.Lerp(from.Value, to.Value, ease.Apply((time - from.Time) / (to.Time - from.Time)));
    }
}
