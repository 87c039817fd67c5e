using Autofac.Features.Indexed;
using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Shop.Views;
using Pebblemoor.Services.Analytics;

namespace Pebblemoor.Foundation.Shop;

/// <summary>The shop's state machine, which both scenes and the offers' popups share.</summary>
public sealed class ShopStateManager(
    ShopData data, AnalyticsEventEmitter analytics, IIndex<ShopStateEntity, IStateEntity> states, ShopView view)
{
    private readonly ReactiveProperty<ShopStateEntity> _currentState = new();
    private readonly ReactiveProperty<ShopStateEntity> _previousState = new();
    private IStateEntity? _shopStateEntity;

    public ReadOnlyReactiveProperty<ShopStateEntity> CurrentState => _currentState;

    public ReadOnlyReactiveProperty<ShopStateEntity> PreviousState => _previousState;

    /// <summary>Entering the current state does nothing, except for a success: each one is another product to grant.</summary>
    public void ChangeState(ShopStateEntity stateEntity)
    {
        if (stateEntity == _currentState.Value && stateEntity != ShopStateEntity.SuccessfulResult)
            return;
        if (!states.TryGetValue(stateEntity, out var next))
            throw new ArgumentOutOfRangeException(nameof(stateEntity), stateEntity, null);

        _shopStateEntity?.Dispose();
        _previousState.Value = _currentState.Value;
        _currentState.Value = stateEntity;
        _shopStateEntity = next;
        next.Initialize();
    }

    public void OpenShopOnButtonClick()
    {
        NoteOpening(EventTriggerMethod.Button, ShopOpenSource.MetaShopIcon);
        ChangeState(ShopStateEntity.Default);
    }

    public void OpenShopOnDemand(ShopOpenSource source)
    {
        NoteOpening(EventTriggerMethod.OnDemand, source);
        analytics.Design.ShopOpenOnNoGem();
        ChangeState(ShopStateEntity.Default);
    }

    /// <summary>Starts a purchase, from the shop's cards or from an offer's popup; the shop returns to where it was afterwards.</summary>
    public void Buy(ShopPackage package)
    {
        if (_currentState.Value == ShopStateEntity.Purchase)
            return;
        data.PackageToBuy = package;
        data.BeforePurchaseState = data.IsShopShowing ? ShopStateEntity.Default : ShopStateEntity.Null;
        ChangeState(ShopStateEntity.Purchase);
    }

    /// <summary>The back key's meaning while the shop shows: it closes the screen, unless a purchase or its message is on top.</summary>
    public void RequestClose()
    {
        if (_currentState.Value == ShopStateEntity.Default)
            view.Close();
    }

    /// <summary>The shop's screen is gone.</summary>
    public void CloseShop()
    {
        data.IsShopShowing = false;
        data.OpenMethod = EventTriggerMethod.None;
        data.OpenSource = ShopOpenSource.None;
        data.BeforePurchaseState = ShopStateEntity.Null;
        ChangeState(ShopStateEntity.Null);
    }

    private void NoteOpening(EventTriggerMethod method, ShopOpenSource source)
    {
        data.IsShopPageExpanded = false;
        data.OpenMethod = method;
        data.OpenSource = source;
    }
}
