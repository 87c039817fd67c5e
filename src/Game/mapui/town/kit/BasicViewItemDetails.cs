namespace Pebblemoor.MapUI.Town.Kit;

/// <summary>What a card shows and what its clicks and pointer events call.</summary>
public sealed class BasicViewItemDetails(int id)
{
    /// <summary>The caller's own id of the card.</summary>
    public int Id { get; } = id;

    public string Title { get; set; } = "";

    public string Description { get; set; } = "";

    /// <summary>The card does not show it: the caller puts it into the card's picture.</summary>
    public string? MainImage { get; set; }

    public Action? ClickCallback { get; set; }

    /// <summary>Called with <see cref="Id"/> on a click, before <see cref="ClickCallback"/>.</summary>
    public Action<int>? OnClickCallback { get; set; }

    public List<string> MoreTexts { get; private init; } = [];

    /// <summary>Pictures by their place; an empty name leaves its place clear.</summary>
    public List<string?> MoreImages { get; private init; } = [];

    public List<InputEventSt> MoreCallbacks { get; private init; } = [];

    /// <summary>The same details, in lists of their own.</summary>
    public BasicViewItemDetails Copy() => new(Id)
    {
        Title = Title,
        Description = Description,
        MainImage = MainImage,
        ClickCallback = ClickCallback,
        OnClickCallback = OnClickCallback,
        MoreTexts = [.. MoreTexts],
        MoreImages = [.. MoreImages],
        MoreCallbacks = [.. MoreCallbacks],
    };

    public void OnClick()
    {
        OnClickCallback?.Invoke(Id);
        ClickCallback?.Invoke();
    }

    /// <summary>Calls the pointer event at that place of <see cref="MoreCallbacks"/>; a place beyond the list does nothing.</summary>
    public void OnEventTrigger(int eventIdx)
    {
        if (eventIdx >= 0 && eventIdx < MoreCallbacks.Count)
            MoreCallbacks[eventIdx].Callback?.Invoke(Id, eventIdx);
    }
}
