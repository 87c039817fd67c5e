using Pebblemoor.Foundation.Kit;
using Pebblemoor.MapUI.Town.Kit;
using Pebblemoor.Town.World.Editing.Areas;

namespace Pebblemoor.MapUI.Town.Editor.Areas;

/// <summary>A composer tool's buttons, laid out by a content grid of the town's kit: a grey "Clear" and blue buttons for the rest.
/// </summary>
public sealed class AreaToolButtons(UiContentHandler content) : IToolButtons
{
    public static readonly Vector2 ButtonSize = new(250, 58);

    private int _count;

    public UiContentHandler Content { get; } = content;

    public void Clear()
    {
        Content.Clear();
        _count = 0;
    }

    public void Add(string title, Action pressed)
    {
        var button = new TextButton(title, title, _count++ == 0 ? ButtonColor.Grey : ButtonColor.Blue) { Size = ButtonSize };
        button.Label.TextStyle = TextStyles.OnArt(26);
        button.Clicked += pressed;
        Content.AddItem(button);
    }
}
