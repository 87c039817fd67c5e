using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Effects;

namespace Pebblemoor.Town.World.Zones;

/// <summary>The bank of cloud over a locked zone: it drifts while the zone is closed, and lifts away once its zone is about to open.
/// </summary>
/// <remarks>Its root lies on the world's origin and the bank over its zone as drawn; town rigs are drawn at 100 pixels a unit.</remarks>
public sealed class ZoneCloud : Node
{
    public const string RigName = "town/zone-cloud";
    public const string DriftClip = "drift";
    public const string ClearClip = "clear";

    /// <summary>How long the cloud takes to lift before it is hidden.</summary>
    public const float ClearSeconds = 2;

    public ZoneCloud(int zone)
        : base($"Cloud{zone}")
    {
        Zone = zone;
        Sorting = new Sorting(SortingLayer.Effects);
        Scale = new Vector2(BuildingArt.RigScale);
        Bank = Add(new Rig(RigName, $"zone-{zone}"));
    }

    /// <summary>The zone number that the cloud covers, from 2.</summary>
    public int Zone { get; }

    public Rig Bank { get; }

    /// <summary>The cloud has lifted, or is lifting.</summary>
    public bool IsCleared { get; private set; }

    public void Show()
    {
        IsCleared = false;
        IsActive = true;
        Bank.Alpha = 1;
        Bank.StepsPerSecond = AmbientMotion.SlowStepsPerSecond;
        Bank.Play(DriftClip, loop: true);
    }

    /// <summary>Lifts the cloud away and then hides it; without <paramref name="animate"/>, as over a zone near opening, at once.
    /// </summary>
    public void Clear(bool animate)
    {
        if (IsCleared)
            return;

        IsCleared = true;
        if (!animate)
        {
            IsActive = false;
            return;
        }

        Bank.StepsPerSecond = 0;
        Bank.Play(ClearClip, track: 1, onComplete: () =>
        {
            if (IsCleared)
                IsActive = false;
        });
    }
}
