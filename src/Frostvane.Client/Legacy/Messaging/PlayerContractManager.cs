/*
 * Signing, firing and adding an extra player each go through a BaseMessageManager of their own,
 * which keeps the callback until an answer or time-out. Init replaces those managers and attaches
 * the handler that tells the user when the team is full. SignPlayer also logs the bid, with the
 * event chosen by the player's status, while the static log methods wait for a caller to report a
 * signing. The popup and its name helper are static and need none of this state.
 */
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.Session.States;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State;
using Frostvane.State.Model.Players;
using Academy = Frostvane.Client.Features.Analytics.Strings.Academy;
using Scout = Frostvane.Client.Features.Analytics.Strings.Scout;

namespace Frostvane.Client.Legacy.Messaging;

/// <summary>The older contract requests: signing, firing and signing an extra player, with their analytics; and the
/// popup that tells the user the contract talks are over, which the live contract screens show.</summary>
public sealed class PlayerContractManager : IMessageManager, ITimedEventHandler
{
    /// <summary>
    /// Usable before Init, but a handler or callback given to these instances stays with them when
    /// Init puts new ones in their place.
    /// </summary>
    public BaseMessageManager SigningManager { get; private set; } = Coded(ClientRequests.SIGN_PLAYER);
    public BaseMessageManager FiringManager { get; private set; } = Coded(ClientRequests.KICK_PLAYER);
    public BaseMessageManager ExtraPlayerManager { get; private set; } =
        Coded(ClientRequests.SIGN_ONBOARDING_TEAM_MEMBER);

    public void Init()
    {
        // The subscription happens only if the timeline already exists at this moment; it isn't
        // tried again later.
        MainEventTimeLineComponent.Instance?.Subscribe(TimedEventType.PlayerOfferResponce, this);
        // The handler goes on a new manager each time, so a repeated Init doesn't show the message
        // twice for one answer.
        SigningManager = Coded(ClientRequests.SIGN_PLAYER);
        SigningManager.OnMessageReceived += OnSigningAnswer;
        FiringManager = Coded(ClientRequests.KICK_PLAYER);
        ExtraPlayerManager = Coded(ClientRequests.SIGN_ONBOARDING_TEAM_MEMBER);
    }

    public void HandleEvent(TimedEventType type, object? data) { }

    public void SignPlayer(
        string playerGUID,
        int bid,
        int days,
        bool allowCoinToCashConversion,
        Action<BLXDatabase?, byte>? responseCallback
    )
    {
        // The cast keeps field 0 a byte; a bare 1 is an int in C#, like the bid and the days.
        // Field 4 gets true or null, never false.
        var request = new BLXDatabase(ClientRequests.SIGN_PLAYER)
            .Add(0, (byte)1)
            .Add(1, playerGUID)
            .Add(2, bid)
            .Add(3, days)
            .Add(4, allowCoinToCashConversion ? true : null);
        SigningManager.SendRequest(request, responseCallback, false, this);
        // The request has been handed over by now, so a player the team doesn't know costs only
        // the log entry.
        if (DataCollection.TeamManager.MyTeam.GetPlayer(playerGUID) is not { } player)
            return;
        // An academy bid has an event of its own without parameters; returning here keeps it out
        // of the scouting event.
        if (player.Status == PlayerStatus.ACADEMY_PLAYER)
        {
            Log(Academy.BidOnPlayer);
            return;
        }
        Log(
            Scout.BidOnPlayer,
            new(Scout.Parameters.PlayerList, PlayerList(player.Status, player.ScoutPositionIdentifier)),
            new(Scout.Parameters.StarRating, player.PlayerScoreAverage),
            new(Scout.Parameters.TotalContractValue, (long)player.Contract.MarketValue),
            new(Scout.Parameters.NumberOfSeasons, (long)player.Contract.Length.TotalDays)
        );
    }

    // The older record's contract counts its length to its expiry and throws without one; such a contract counts 0 days.
    private static long ContractDays(EnginePlayer player) =>
        player.Contract.TimeToExpire is null ? 0L : (long)player.Contract.Length.TotalDays;

    public void FirePlayer(string playerGUID, Action<BLXDatabase?, byte>? callback) =>
        FiringManager.SendRequest(
            new BLXDatabase(ClientRequests.KICK_PLAYER).Add(0, (byte)1).Add(1, playerGUID),
            callback,
            false,
            this
        );

    public void SignExtraPlayer(string playerGUID, Action<BLXDatabase?, byte>? responseCallback) =>
        ExtraPlayerManager.SendRequest(
            new BLXDatabase(ClientRequests.SIGN_ONBOARDING_TEAM_MEMBER).Add(0, playerGUID),
            responseCallback,
            false,
            this
        );

    /// <summary>
    /// The length goes through ContractDays, so a contract without an expiry is logged as 0 instead
    /// of throwing. Part days are cut off: 45.9 days count as 45.
    /// </summary>
    public static void LogSignPlayer(EnginePlayer player) =>
        Log(
            Scout.PlayerSigned,
            new(Scout.Parameters.PlayerList, PlayerList(player.Status, player.ScoutPositionIdentifier)),
            new(Scout.Parameters.FailedAttempts, (long)player.Contract.OfferTimes),
            new(Scout.Parameters.StarRating, player.PlayerScoreAverage),
            new(Scout.Parameters.TotalContractValue, (long)player.Contract.MarketValue),
            new(Scout.Parameters.NumberOfSeasons, ContractDays(player))
        );

    public static void LogSignAcademyPlayer(EnginePlayer player) =>
        Log(
            Academy.PlayerSigned,
            new AnalyticsParameter(Academy.Parameters.FailedAttempts, (long)player.Contract.OfferTimes)
        );

    /// <summary>"extendContract" for the own players, "regular" for transfers, "offer" or "topOffer" for scouted ones.</summary>
    public static string PlayerList(byte status, byte scoutPositionIdentifier) =>
        status switch
        {
            PlayerStatus.ACTIVE_IN_TEAM => Scout.PlayerLists.ExtendContract,
            PlayerStatus.TRANSFER_OFFER => Scout.PlayerLists.Regular,
            PlayerStatus.SCOUT_SPECIAL_OFFER when scoutPositionIdentifier != 0 => Scout.PlayerLists.TopOffer,
            PlayerStatus.SCOUT_SPECIAL_OFFER => Scout.PlayerLists.Offer,
            _ => "",
        };

    /// <summary>Shows the popup and returns at once; its one button closes it and sends nothing.</summary>
    public static ModularDialog? ShowEndOfDiscussionDialog(PlayerData player)
    {
        // Without a popup the method gives null, so a caller must check before using the dialog.
        if (PopupManager.CreatePopup() is not { } dialog)
            return null;
        dialog.SetDepth(Features.Players.Information.PlayersLayout.DialogDepth + 10);
        dialog.UseDefaultSpacers(true, false);
        dialog.AddText("general.player_information.contract.end_of_discussion", LabelSettings.Header());
        dialog.AddSpacer(50);
        // Translated here because the text needs the player's name in its placeholder "0"; the
        // header above needs no value and is passed as a key.
        var reason = Translate(
            "general.player_information.contract.end_of_discussion_reason",
            ("0", DisplayName(player))
        );
        dialog.AddText(reason, new LabelSettings { fontSize = 40 });
        dialog.AddSpacer(100);
        // The label is already translated, so the button's own translation is turned off;
        // otherwise the finished text would be looked up as a key.
        dialog.AddMenuButtons([new DialogButton(Translate("onboarding.ok")) { useTranslation = false }], 200, false);
        return dialog;
    }

    /// <summary>The name the talks give: the short name for a coach, the full name for anyone else.</summary>
    public static string DisplayName(PlayerData player) =>
        player.Position == PlayerPosition.COACH ? player.ShortName : player.Name;

    /// <summary>
    /// Falls back to the key itself when no translation is loaded, so the popup still has text to
    /// show.
    /// </summary>
    private static string Translate(string key, params (string Name, string? Value)[] values) =>
        Translation.Instance?.GetString(key, values) ?? key;

    /// <summary>
    /// Gives each manager the field its answers carry their code in; without it a refusal would
    /// count as succeeded and OnSigningAnswer would never see the full team.
    /// </summary>
    private static BaseMessageManager Coded(ushort request) => new(request, NET.Default.RESPONSE_CODE);

    /// <summary>
    /// Starts the logging without waiting for it, and skips it when there is no analytics manager.
    /// </summary>
    private static void Log(string name, params AnalyticsParameter[] parameters) =>
        _ = AnalyticsManager.Instance?.LogEventAsync(name, parameters);

    /// <summary>
    /// Runs from the general event, so the message is set before the callback given to SignPlayer
    /// runs. On a time-out the database is null, which is harmless here since only the code is
    /// read.
    /// </summary>
    private static void OnSigningAnswer(BLXDatabase? message, byte code)
    {
        if (code == ResponseCode.TOO_MANY_PLAYERS)
            Feedback.Window?.SetText(Feedback.Translate("generalpopup.too_many_players"), true);
    }
}
