using Pebblemoor.Foundation.Kit;
using R3;

namespace Pebblemoor.MapUI.Hud;

/// <summary>A bar of the HUD that follows one balance, and bounces when it changes.</summary>
public abstract class BalanceBar : Button
{
    protected BalanceBar(string name, string icon, Observable<int> balance)
        : base(name)
    {
        var pill = Add(new Pill(icon, width: 270));
        pill.Label.Fill = new(52, 10, 70, 12);
        pill.Add(PlusIcon());
        Size = pill.Size;
        pill.Follow(balance);
        balance.Skip(1)
            .Subscribe(_ => pill.Icon.TweenValue(1.4f, 1, 0.4f, scale => pill.Icon.Scale = new(scale), Ease.OutBack))
            .AddTo(this);
    }

    /// <summary>The green plus over a bar's left end.</summary>
    public static Sprite PlusIcon() => new("kit/badge-green")
    {
        Anchor = Anchors.Left,
        Position = new(22, 0),
        Children = { new Sprite("icons/plus") { Size = new(40), Position = new(0, 2) } },
    };
}
