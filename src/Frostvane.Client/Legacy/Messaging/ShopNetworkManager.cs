/*
 * Sends the older shop's coin purchases: cash through one message manager, card packs through
 * another that two methods share. Each method builds a request with a ClientRequests identifier
 * and passes it on with the caller's callback and this object as sender. The success handlers only
 * read an answer given to them and leave all state alone.
 */
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State.Model.Items;

namespace Frostvane.Client.Legacy.Messaging;

/// <summary>The in-game currency side of the older shop: coins for cash and coins for card packs.</summary>
public sealed class ShopNetworkManager : IMessageManager
{
    /// <summary>
    /// Built with the ServerMessageType identifier, whereas the request sent through it carries the
    /// ClientRequests one; both managers here follow this split.
    /// </summary>
    public BaseMessageManager BuyCashManager { get; } =
        new(ServerMessageType.BUY_CASH_WITH_COINS, NET.Default.RESPONSE_CODE);
    public BaseMessageManager BuyCardPackManager { get; } =
        new(ServerMessageType.BUY_CARD_PACK_WITH_COINS, NET.Default.RESPONSE_CODE);

    public void Init() { }

    public void BuyCashWithCoins(long coinAmount, Action<BLXDatabase?, byte>? callback) =>
        BuyCashManager.SendRequest(
            new BLXDatabase(ClientRequests.BUY_CASH_WITH_COINS).Add(0, coinAmount),
            callback,
            false,
            this
        );

    public void BuyCardWithCoins(ushort type, Action<BLXDatabase?, byte>? callback) =>
        BuyCardPackManager.SendRequest(
            new BLXDatabase(ClientRequests.BUY_CARD_PACK_WITH_COINS).Add(1, type),
            callback,
            false,
            this
        );

    /// <summary>
    /// Takes the identifier from the pack's definition and also sets field 0 to zero, which
    /// BuyCardWithCoins leaves out. Both use the same manager and put the pack in field 1.
    /// </summary>
    public void BuyCardPackWithCoins(CardPackContentData pack, Action<BLXDatabase?, byte>? callback) =>
        BuyCardPackManager.SendRequest(
            new BLXDatabase(ClientRequests.BUY_CARD_PACK_WITH_COINS).Add(0, 0).Add(1, pack.Definition.CardPackID),
            callback,
            false,
            this
        );

    /// <summary>Builds and sends nothing.</summary>
    public Func<bool>? RequestCardPackInformation(int shopID, Action<BLXDatabase?, byte>? callback) => null;

    /// <summary>Reads the fields of a successful purchase and changes nothing.</summary>
    public void HandleBuyCashSuccess(IBLXObject answer)
    {
        _ = answer.GetInt32(2);
        _ = answer.GetByte(0);
        _ = answer.GetInt32(3);
        _ = answer.GetString(1);
    }

    public void HandleBuyCardPackSuccess(IBLXObject answer) => _ = answer.GetByte(0);
}
