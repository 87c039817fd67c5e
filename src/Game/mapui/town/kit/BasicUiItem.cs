using Pebblemoor.Town.World.Cameras;

namespace Pebblemoor.MapUI.Town.Kit;

/// <summary>A card filled from a <see cref="BasicViewItemDetails"/>: title, description, a button, more texts and pictures by place,
/// and pointer events by place. Every part may be missing.</summary>
public class BasicUiItem(string? name = null) : Node(name)
{
    public Label? TitleText { get; init; }

    public Label? DescriptionText { get; init; }

    public Sprite? MainImage { get; init; }

    public Button? MainButton { get; set; }

    public IReadOnlyList<Label> MoreTexts { get; init; } = [];

    public IReadOnlyList<Sprite> MoreImages { get; init; } = [];

    public IReadOnlyList<EventTrigger> MoreCallbacksEventTrigger { get; init; } = [];

    /// <summary>The details shown last.</summary>
    public BasicViewItemDetails? Details { get; private set; }

    /// <summary>Shows the details. The main picture is the caller's to set.</summary>
    public virtual void Set(BasicViewItemDetails item)
    {
        ResetItem();
        Details = item;
        TitleText?.Text = item.Title;
        DescriptionText?.Text = item.Description;
        MainButton?.Clicked += item.OnClick;
        for (var k = 0; k < MoreTexts.Count; k++)
            MoreTexts[k].Text = k < item.MoreTexts.Count ? item.MoreTexts[k] : "";
        for (var k = 0; k < MoreImages.Count; k++)
            ShowImage(MoreImages[k], k < item.MoreImages.Count ? item.MoreImages[k] : null, k < item.MoreImages.Count);
        for (var k = 0; k < Math.Min(item.MoreCallbacks.Count, MoreCallbacksEventTrigger.Count); k++)
        {
            var place = k;
            MoreCallbacksEventTrigger[k].Add(item.MoreCallbacks[k].InputType, pointer => EventTriggered(pointer, place));
        }
    }

    /// <summary>Drops the button's listeners, once something has been shown, and every pointer event.</summary>
    public void ResetItem()
    {
        if (MainButton is not null && Details is not null)
            MainButton.RemoveListeners();
        foreach (var trigger in MoreCallbacksEventTrigger)
            trigger.Triggers.Clear();
    }

    /// <summary>The middle of the card in the world.</summary>
    public Vector2 CenterPosInCanvas() => RectTransformExtension.RectInCanvas(this).Center;

    public void EventTriggered(PointerEvent pointer, int idx) => Details?.OnEventTrigger(idx);

    protected override void OnDestroy() => ResetItem();

    /// <summary>A place with a picture shows it in full colour, and a place left empty turns clear; a place beyond the details keeps
    /// its picture, clear.</summary>
    private static void ShowImage(Sprite image, string? picture, bool hasEntry)
    {
        var isShown = hasEntry && !string.IsNullOrEmpty(picture);
        if (hasEntry)
            image.Picture = isShown ? picture : null;
        image.Tint = Color.White.WithAlpha(isShown ? 1 : 0);
    }
}
