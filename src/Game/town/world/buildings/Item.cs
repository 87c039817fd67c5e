namespace Pebblemoor.Town.World.Buildings;

/// <summary>A decoration bought in the build shop; selecting it shows its details.</summary>
public class Item : Building
{
    /// <summary>Shown while the item is selected.</summary>
    public List<Node> detailsPanels { get; set; } = [];

    public virtual void SetActiveDetailsPanel(bool on)
    {
        foreach (var panel in detailsPanels)
            panel.IsActive = on;
    }

    protected override void OnSelected() => SetActiveDetailsPanel(true);

    protected override void OnDeselected() => SetActiveDetailsPanel(false);

    /// <summary>A decoration's spot is there for the characters from the moment it is made.</summary>
    protected override void RegisterSpots()
    {
        if (CharacterSpots.Instance is not { } spots)
            return;
        var entry = new CharacterSpot(
            -1, Type, IsoComp, CharactersTransform, CharacterLookAtPosition, GetAnimationString(animationName), IsCharacterSitted);
        spots.AddMindSpot(entry);
        spots.AddNewBuildingSpot(entry);
    }

    /// <summary>Shows the view of its turn and hides its details.</summary>
    protected override void Start()
    {
        Rotation0?.IsActive = false;
        Rotation180?.IsActive = false;
        base.Start();
        SetActiveDetailsPanel(false);
    }
}
