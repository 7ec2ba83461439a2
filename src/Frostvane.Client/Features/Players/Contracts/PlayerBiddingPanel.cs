/*
 * Lets the user bid for a player's or coach's contract, sends the bid and deals with the answer.
 * The sliders write salary, multiplier and duration into a shared PlayerContractInformation, from
 * which the total is reckoned. The offer button then leads through the affordability check, a
 * random wait on a waiting page and a request chosen by the player's status. HandlePlayerResponse
 * turns the reply into a success step, a refusal message or a notice, and LogOffer records it. The
 * special offer has fixed terms and goes straight to its request. Start must have built the
 * waiting page if one is to be shown, and the set-up methods must run before the sliders and
 * labels are used.
 */
using System.Globalization;
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.Features.Players.Information;
using Frostvane.Client.Legacy.Messaging;
using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.Session.States;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Players;
using Academy = Frostvane.Client.Features.Analytics.Strings.Academy;
using Scout = Frostvane.Client.Features.Analytics.Strings.Scout;

namespace Frostvane.Client.Features.Players.Contracts;

/// <summary>The offer: a salary a season and a number of seasons on two sliders, then a wait for the answer.</summary>
public sealed class PlayerBiddingPanel : Component
{
    /// <summary>
    /// Bounds of the pretended thinking time in seconds. WaitThenAnswer adds a random share of the
    /// difference to the shorter one, so a draw of 0.5 gives 3 + 0.5 * 3 = 4.5 seconds.
    /// </summary>
    public const float ShortestWait = 3;
    public const float LongestWait = 6;

    /// <summary>The templates of a slider row, of the player's one-line row and of the waiting dots.</summary>
    public Func<int, ContractLayout.SliderRowParts> m_SliderArchetype { get; init; } = ContractLayout.SliderRow;
    public Func<PlayerInfoItemShort> m_PlayerInfoItemShortArchetype { get; init; } = ContractLayout.PlayerRow;
    public Func<Widget> m_DotSpinnerArchetype { get; init; } = ContractLayout.DotSpinner;

    /// <summary>
    /// Null until the bidding dialog is set up, or if the buttons could not be added.
    /// UpdateExtendContractPopup uses it to swap the offer text for a coin price.
    /// </summary>
    public ModularMenuButton? m_contractOfferButtonReference;
    /// <summary>
    /// Made once by BuildWaitingPage and used again for later offers. It may be null or no longer
    /// alive, so WaitThenAnswer tests both before showing it.
    /// </summary>
    public ModularPanel? m_biddingWaitingPanel;
    public Label? m_biddingWaitingTextLabel;
    public PlayerInfoItemShort? m_PlayerInfoItemShortReference;
    /// <summary>
    /// The slider references stay null if their rows could not be made; the change handlers then
    /// return without touching label or sums.
    /// </summary>
    public Slider? m_slider1Reference;
    public Slider? m_slider2Reference;
    public Label? m_headerLabelReference;

    /// <summary>The contract dialog that this one came from; none from the board room.</summary>
    public ModularDialog? MainDialog { get; set; }

    /// <summary>0 the money slider's label, 1 the season slider's, 2 the cost title, 3 the total.</summary>
    public List<Label> LabelReferences { get; private set; } = [];

    // The header and the total share one style: bold, size 90, black, upper case, shown as given.
    private static LabelSettings HeaderStyle() =>
        new()
        {
            useTranslation = false,
            fontStyle = FontStyle.Bold,
            fontSize = 90,
            modifier = TextModifier.ToUppercase,
        };

    // Each bidding dialog, the special offer's too, makes its own waiting page once, as its panel starts.
    protected override void Start() => BuildWaitingPage();

    /// <summary>
    /// Builds the dialog from top to bottom. The order matters beyond looks: labels are found by
    /// their place in LabelReferences, so the money row, season row, cost title and total must be
    /// added in that order.
    /// </summary>
    public void SetupPlayerBiddingModularDialog(
        ModularDialog target,
        PlayerContractInformation info,
        PlayerContractSettings settings
    )
    {
        // A fresh list, because labels are appended: on a second set-up the old ones would keep
        // places 0 to 3 and the new labels would never be written.
        LabelReferences = [];
        target.SetBackgroundColor(BLXColor.LightGray);
        target.UseDefaultSpacers(true, false);
        var player = info.CurrentPlayer;
        // The status is tested before the position, so a coach who is already in the team gets the
        // heading for an extension and not the one for signing.
        var header =
            player?.Status == PlayerStatus.ACTIVE_IN_TEAM
                ? Translate("general.player_information.contract.extend_contract")
            : player?.Position == PlayerPosition.COACH ? "sign coach"
            : Translate("general.player_information.contract.sub_headline");
        m_headerLabelReference = target.AddText(header, HeaderStyle());
        target.AddSpacer(50);
        m_PlayerInfoItemShortReference = target.AddWidget(m_PlayerInfoItemShortArchetype, true);
        target.AddSpacer(125);

        // A slider's label shows its own value at once; a move also updates the total below.
        Slider? SliderRow(int row, Action<Slider?, PlayerContractInformation> changed)
        {
            var made = target.AddWidget(() => m_SliderArchetype(row), true);
            if (made is not null)
            {
                // Must come before the first call of changed below, which writes to this label
                // through its index in the list.
                LabelReferences.Add(made.Label);
                made.Slider.Changes.Add(_ =>
                {
                    // Goes before the total, which is reckoned from the cost, multiplier and
                    // duration that this call stores in info.
                    changed(made.Slider, info);
                    ExtendTotalCostUpdate(info);
                });
            }
            // Fills in the starting value while the total's label does not exist yet, hence no
            // total here. A row that could not be made passes null, which the handlers turn away.
            changed(made?.Slider, info);
            return made?.Slider;
        }

        // Money first, seasons second: the handlers write to labels 0 and 1 by number.
        m_slider1Reference = SliderRow(0, ExtendMoneySliderChanged);
        m_slider2Reference = SliderRow(5, ExtendSeasonSliderChanged);

        target.AddSpacer(30);
        if (
            target.AddText(
                "general.player_information.contract.contract_cost",
                new LabelSettings
                {
                    fontStyle = FontStyle.Bold,
                    fontSize = 45,
                    spacingY = 50,
                    modifier = TextModifier.ToUppercase,
                }
            ) is
            { } costTitle
        )
            LabelReferences.Add(costTitle);
        // A first text for the total. Once all four labels are there, ExtendTotalCostUpdate
        // replaces it with the reckoned sum before this method returns.
        var extension = player is null ? "0" : EngineUtilities.GetShortenedMonetaryValue(player.Contract.ExtensionCost);
        if (target.AddText("(/BIGDOLLAR)" + extension, HeaderStyle()) is { } total)
            LabelReferences.Add(total);
        target.AddSpacer(100);
        m_contractOfferButtonReference = target
            .AddMenuButtons(
                [
                    new DialogButton(
                        "general.bidding.offer",
                        () =>
                        {
                            // The dialog closes itself on the press.
                            CloseMainPopup();
                            // Starts with the affordability check; no request goes out until that
                            // has called back and the wait is over.
                            SetWaitingForAnswer(settings, info);
                        }
                    )
                    {
                        width = 200,
                    },
                ],
                200,
                false
            )
            ?.FirstOrDefault();
        // A click outside the dialog gives up the whole matter, so the contract dialog underneath
        // is closed as well.
        if (target.SceneOverlayCloseButton is { } outside)
            outside.Clicks.Add(CloseMainPopup);
        target.EnableCloseOnSceneOverlayClick(true);
        ExtendTotalCostUpdate(info);
        // Puts both sliders in the middle, so the dialog opens on 20 times the dynamic salary and
        // 3 seasons, whatever values the slider templates came with.
        UpdateExtendContractPopup(info);
    }

    /// <summary>
    /// The fixed offer: no sliders and no reckoned total, just a yes or no. Yes sends the request
    /// at once, without CheckCanAfford or the waiting page.
    /// </summary>
    public void SetupShowSpecialOfferDialog(
        ModularDialog target,
        PlayerContractInformation info,
        PlayerContractSettings settings
    )
    {
        target.UseDefaultSpacers(true, false);
        target.AddText(
            "general.player_information.contract.sub_headline",
            new LabelSettings { fontStyle = FontStyle.Bold, fontSize = 70 }
        );
        target.AddSpacer(50);
        var player = info.CurrentPlayer;
        // The configured length is in days and the text speaks of seasons of 20 days, so 60 days
        // reads as 3.
        var text =
            Translation.Instance?.GetString(
                "general.player_information.contract.accept_offer",
                ("0", player?.Name),
                ("1", player?.FirstName),
                (
                    "2",
                    (DataCollection.Config.ScoutedPlayerFixedContractLength / 20).ToString(CultureInfo.InvariantCulture)
                )
            )
            ?? "";
        target.AddText(text, new LabelSettings { useTranslation = false, fontSize = 50 });
        target.AddSpacer(100);
        var sign = Translate("general.sponsors.sign");
        // The coin price is added for a player who is not in the team yet; one who is already
        // there sees the bare word.
        if (player?.Status != PlayerStatus.ACTIVE_IN_TEAM)
            sign += "(/BIGCOIN)" + (player is null ? "" : player.HireCost.ToString(CultureInfo.InvariantCulture));
        target.AddMenuButtons(
            [
                new DialogButton(
                    sign,
                    () =>
                    {
                        CloseMainPopup();
                        SignSpecialOfferPlayer(settings, info);
                    }
                )
                {
                    // The text is already translated and may carry a price, so it must not be
                    // looked up as a key.
                    useTranslation = false,
                },
                new DialogButton("general.No", () => MainDialog?.SetActive(true)),
            ],
            200,
            false
        );
        // Differs from the No button: that one brings the contract dialog back, a click outside
        // closes it too.
        if (target.SceneOverlayCloseButton is { } outside)
            outside.Clicks.Add(CloseMainPopup);
        target.EnableCloseOnSceneOverlayClick(true);
        target.Node.LocalPosition += new System.Numerics.Vector2(0, 120);
    }

    /// <summary>
    /// Turns the slider's position into a salary, shows it in label 0 and stores it as the cost for
    /// the total. With a dynamic salary of 100 and the slider at 0.75, asked is 2000 and the salary
    /// 2000 + 500 = 2500. Without label, slider or player, info keeps its former cost.
    /// </summary>
    public void ExtendMoneySliderChanged(Slider? slider, PlayerContractInformation info)
    {
        if (LabelReferences.Count < 1 || slider is null || info.CurrentPlayer is not { } player)
            return;
        var salary = ContractOffer.SalaryPerSeason(player.Contract.DynamicSalary, slider.Value);
        LabelReferences[0].Text = "(/BIGDOLLAR)" + EngineUtilities.GetShortenedMonetaryValue(salary);
        info.m_CurrentCost = salary;
    }

    /// <summary>
    /// Shows the number of seasons in label 1 and stores the two values that the total needs from
    /// this slider: the multiplier and the duration. It needs both row labels, so it does nothing
    /// while the money row alone exists.
    /// </summary>
    public void ExtendSeasonSliderChanged(Slider? slider, PlayerContractInformation info)
    {
        if (LabelReferences.Count < 2 || slider is null || info.CurrentPlayer is null)
            return;
        // The fraction is cut off, not rounded: 0.5 gives 3 seasons, and 0.9 gives 4.6 and so 4.
        var seasons = ContractOffer.Seasons(slider.Value);
        info.m_CostMultiplier = GetCostMultiplierByNumSeasons(seasons);
        LabelReferences[1].Text = (
            seasons.ToString(CultureInfo.InvariantCulture) + " " + Translate("shop.card_packs.seasons")
        ).ToUpperInvariant();
        // The duration is kept as the slider's position, not as seasons, because
        // ContractOffer.Total and ContractOffer.Days do the conversion themselves: 0.5 becomes 3
        // salaries and 60 days. Storing 3 here would make it 13 salaries and 260 days.
        info.m_CurrentDuration = slider.Value;
    }

    /// <summary>
    /// Reckons the sum that is shown, checked against the cash account and later sent as the bid. A
    /// salary of 2000, a duration of 0.5 and a multiplier of 2 give 2 * (4000 + 2000) = 12000. The
    /// slider handlers must have stored their values first.
    /// </summary>
    public void ExtendTotalCostUpdate(PlayerContractInformation info)
    {
        // Before the fourth label exists there is nowhere to show the total, and info keeps the
        // one it had.
        if (LabelReferences.Count < 4)
            return;
        info.m_CurrentTotalCost = ContractOffer.Total(
            info.m_CostMultiplier,
            info.m_CurrentDuration,
            info.m_CurrentCost
        );
        LabelReferences[3].Text = "(/DOLLAR)" + EngineUtilities.GetShortenedMonetaryValue(info.m_CurrentTotalCost);
    }

    /// <summary>
    /// Puts the built dialog into its opening state for the player in info: sliders, sums, the
    /// player's row and the text on the button. Parts that were not made are passed over.
    /// </summary>
    public void UpdateExtendContractPopup(PlayerContractInformation info)
    {
        m_slider1Reference?.Value = 0.5f;
        m_slider2Reference?.Value = 0.5f;
        // Called outright, so that labels and sums are right even if setting a slider's value
        // raises no change. The total comes last because it reads what the other two store.
        ExtendMoneySliderChanged(m_slider1Reference, info);
        ExtendSeasonSliderChanged(m_slider2Reference, info);
        ExtendTotalCostUpdate(info);
        if (m_PlayerInfoItemShortReference is { } row && info.CurrentPlayer is { } player)
        {
            row.FlagSprite.SpriteName = RegionUtilities.GetFlagFromNationality(player.Nationality);
            // A jersey number of 0 counts as no number and leaves the label empty; 7 is shown as
            // "7.". The flag is then placed to suit.
            row.NumberLabel.Text =
                player.JerseyNumber == 0 ? "" : player.JerseyNumber.ToString(CultureInfo.InvariantCulture) + ".";
            ContractLayout.PlaceFlag(row, numbered: player.JerseyNumber != 0);
            row.NameLabel.Text = player.IsPlayer ? player.Name : player.ShortName;
            row.PositionLabel.Text = TypeToStringUtility.PositionShortString(player.Position);
        }
        // The button is set up again, so that its text no longer follows the offer's key: a coin price stays.
        var coins = GetCoinBidCost(info);
        // With a cost of 0 coins, as for a hired player, the button goes back to the translated
        // offer text, so a price from an earlier call does not linger.
        if (m_contractOfferButtonReference is { Settings: { } offer } button)
        {
            (offer.buttonText, offer.useTranslation) =
                coins >= 1
                    ? ("(/BIGCOIN)" + coins.ToString(CultureInfo.InvariantCulture), false)
                    : ("general.bidding.offer", true);
            button.SetupButton(offer);
        }
    }

    /// <summary>
    /// Looks up the configured factor on the whole salary bill. ContractOffer.Seasons yields 1 to 5
    /// for slider positions from 0 to 1, and those are the numbers covered here.
    /// </summary>
    public static float GetCostMultiplierByNumSeasons(int seasons)
    {
        var config = DataCollection.Config;
        switch (seasons)
        {
            case 1:
                return config.PlayerContract1SeasonMultiplier;
            case 2:
                return config.PlayerContract2SeasonsMultiplier;
            case 3:
                return config.PlayerContract3SeasonsMultiplier;
            case 4:
                return config.PlayerContract4SeasonsMultiplier;
            case 5:
                return config.PlayerContract5SeasonsMultiplier;
            // Reached by a season count outside 1 to 5. The factor 0 would make the total 0 as
            // well, so the case is logged, provided a stage exists.
            default:
                Engine.Stage.CurrentOrNull?.LogError($"No season multiplier found for: {seasons} seasons.");
                return 0;
        }
    }

    /// <summary>
    /// The coin price of making an offer: nothing for someone already hired, otherwise a configured
    /// price that differs for coaches. The button and CheckCanAfford both ask here, which keeps the
    /// price shown and the price checked the same.
    /// </summary>
    public static int GetCoinBidCost(PlayerContractInformation info) =>
        info.m_IsHired ? 0
        : info.CurrentPlayer?.Position == PlayerPosition.COACH ? DataCollection.Config.AppointNewCoachCoinCost
        : DataCollection.Config.ScoutOfficePlayerBidCostBase;

    /// <summary>
    /// The wait begins when CheckCanAfford calls back; the flag it passes says whether coins may be
    /// turned into cash and travels on to the request.
    /// </summary>
    public void SetWaitingForAnswer(PlayerContractSettings settings, PlayerContractInformation info) =>
        CheckCanAfford(allow => WaitThenAnswer(allow, settings, info), info);

    /// <summary>
    /// Decides whether the offer may go ahead and reports it through acceptAction, which is not
    /// called if the coins are lacking. The argument becomes the request's permission to convert
    /// coins into cash.
    /// </summary>
    public void CheckCanAfford(Action<bool> acceptAction, PlayerContractInformation info)
    {
        var coins = GetCoinBidCost(info);
        // Too little cash: the missing part may be covered with coins, so the decision and the
        // callback are handed to the conversion step, together with the coin price of the bid.
        if (!EngineUtilities.CanAffordTransaction(AccountType.CASH, info.m_CurrentTotalCost, false))
        {
            EngineUtilities.CanAffordCoinsToCashConversion(
                "general.bidding.offer",
                "general.bidding.offer",
                info.m_CurrentTotalCost,
                coins,
                acceptAction
            );
            return;
        }
        // The cash is there, so the coin price is all that is left to check, and false says that
        // no conversion is needed.
        if (EngineUtilities.CanAffordTransaction(AccountType.COIN, coins, true))
            acceptAction(false);
    }

    /// <summary>
    /// Sends the offer once the wait is over. A player whose status has no offer action, or no
    /// player at all, means that nothing is sent.
    /// </summary>
    public void Answer(
        bool allowCoinToCashConversion,
        PlayerContractSettings settings,
        PlayerContractInformation info
    ) => GetOfferAction(info)?.Invoke(allowCoinToCashConversion, settings, info);

    /// <summary>
    /// Chooses by the status at the moment of the call, which for a normal bid is after the wait:
    /// an extension for a team member, a signing for someone on offer or from the academy, null for
    /// the rest.
    /// </summary>
    public Action<bool, PlayerContractSettings, PlayerContractInformation>? GetOfferAction(
        PlayerContractInformation info
    ) =>
        info.CurrentPlayer?.Status switch
        {
            PlayerStatus.ACTIVE_IN_TEAM => ExtendPlayer,
            PlayerStatus.TRANSFER_OFFER or PlayerStatus.ACADEMY_PLAYER => SignPlayer,
            _ => null,
        };

    /// <summary>
    /// Bids for a longer contract with the sums held in info at this moment. The player is taken
    /// out of info first, so the answer is handled for him even if info points to another by then.
    /// </summary>
    public void ExtendPlayer(
        bool allowCoinToCashConversion,
        PlayerContractSettings settings,
        PlayerContractInformation info
    )
    {
        if (info.CurrentPlayer is not { } player)
            return;
        PlayerRequests.RequestSignPlayer(
            player,
            (int)info.m_CurrentTotalCost,
            ContractOffer.Days(info.m_CurrentDuration),
            allowCoinToCashConversion,
            code =>
            {
                // The player's answer is dealt with first, then the caller's own action runs, and
                // the analytics come last, when the contract data reflect whatever the earlier
                // steps did.
                HandlePlayerResponse(code, player, settings, info, guid => ExtendSucceeded(guid, settings, info));
                settings.SignResponseAction?.Invoke(code);
                LogOffer(code, player, Scout.PlayerLists.ExtendContract, academy: false);
            }
        );
    }

    /// <summary>
    /// Collects the bid from info and passes it to the static overload. The status goes along as it
    /// is now, since a successful signing may change it before the offer is logged.
    /// </summary>
    public void SignPlayer(
        bool allowCoinToCashConversion,
        PlayerContractSettings settings,
        PlayerContractInformation info
    )
    {
        if (info.CurrentPlayer is not { } player)
            return;
        info.m_CurrentTokenCost = DataCollection.Config.ScoutOfficePlayerBidCostBase;
        SignPlayer(
            player,
            info.m_CurrentTotalCost,
            info.m_CurrentTokenCost,
            ContractOffer.Days(info.m_CurrentDuration),
            player.Status,
            allowCoinToCashConversion,
            guid => SignSucceeded(guid, settings, info),
            settings,
            info
        );
    }

    /// <summary>Offers the contract: a coach on offer takes the coach's post, anybody else a place in the squad.</summary>
    public static void SignPlayer(
        PlayerData player,
        uint cashBidCost,
        uint coinBidCost,
        int contractLengthDays,
        byte previousPlayerStatus,
        bool allowCoinToCashConversion,
        Action<string> signSucceededMethod,
        PlayerContractSettings settings,
        PlayerContractInformation info
    )
    {
        // Both conditions are needed: a coach with any other status, such as one from the academy,
        // goes through the ordinary signing request below.
        if (player.Position == PlayerPosition.COACH && previousPlayerStatus == PlayerStatus.TRANSFER_OFFER)
        {
            SignNewCoach(
                player,
                cashBidCost,
                coinBidCost,
                contractLengthDays,
                previousPlayerStatus,
                allowCoinToCashConversion,
                signSucceededMethod,
                settings,
                info
            );
            return;
        }
        PlayerRequests.RequestSignPlayer(
            player,
            (int)cashBidCost,
            contractLengthDays,
            allowCoinToCashConversion,
            code => SignAnswered(code, player, previousPlayerStatus, signSucceededMethod, settings, info)
        );
    }

    /// <summary>Offers the coach's post; the bid is in cash, the coin cost only what the offer would convert.</summary>
    public static void SignNewCoach(
        PlayerData player,
        uint cashBidCost,
        uint coinBidCost,
        int contractLengthDays,
        byte previousPlayerStatus,
        bool allowCoinToCashConversion,
        Action<string> signSucceededMethod,
        PlayerContractSettings settings,
        PlayerContractInformation info
    )
    {
        _ = coinBidCost;
        PlayerRequests.RequestChangeCoach(
            player,
            (int)cashBidCost,
            contractLengthDays,
            allowCoinToCashConversion,
            code => SignAnswered(code, player, previousPlayerStatus, signSucceededMethod, settings, info)
        );
    }

    // The analytics list the offer by the status that the player had when it was made.
    private static void SignAnswered(
        byte code,
        PlayerData player,
        byte previousPlayerStatus,
        Action<string> signSucceededMethod,
        PlayerContractSettings settings,
        PlayerContractInformation info
    )
    {
        // Same order as for an extension: outcome, caller's action, analytics. The squad and coach
        // requests share this ending.
        HandlePlayerResponse(code, player, settings, info, signSucceededMethod);
        settings.SignResponseAction?.Invoke(code);
        LogOffer(code, player, Scout.PlayerLists.Regular, previousPlayerStatus == PlayerStatus.ACADEMY_PLAYER);
    }

    /// <summary>
    /// Accepts the fixed offer. Cash and days are sent as 0 because the user has chosen neither,
    /// and conversion of coins is not allowed. Success ends in SignSucceeded like a normal signing.
    /// </summary>
    public void SignSpecialOfferPlayer(PlayerContractSettings settings, PlayerContractInformation info)
    {
        if (info.CurrentPlayer is not { } player)
            return;
        info.m_CurrentTokenCost = DataCollection.Config.ScoutOfficePlayerBidCostBase;
        PlayerRequests.RequestSignPlayer(
            player,
            0,
            0,
            false,
            code =>
            {
                HandlePlayerResponse(code, player, settings, info, guid => SignSucceeded(guid, settings, info));
                LogOffer(code, player, Scout.PlayerLists.Offer, academy: false);
            }
        );
    }

    /// <summary>
    /// Turns a response code into what the user sees. Codes without a case here show nothing,
    /// though the callers in this class still log the offer.
    /// </summary>
    public static void HandlePlayerResponse(
        byte responseCode,
        PlayerData player,
        PlayerContractSettings settings,
        PlayerContractInformation info,
        Action<string> successfullCallback
    )
    {
        _ = (settings, info);
        // A new answer makes the coach's word on the last refusal of this player old news: left in the bar, it would
        // still say that he refused after he has signed.
        if (Refusals.Remove(player.PlayerGUID, out var earlier))
            earlier.Cancel();
        // The old refusal has to be gone before this point: Rejected stores a new message under
        // the same player, and clearing afterwards would cancel the new one.
        switch (responseCode)
        {
            case ResponseCode.SUCCEEDED:
                successfullCallback(player.PlayerGUID);
                break;
            case ResponseCode.REJECTED:
                Rejected(player);
                break;
            case ResponseCode.TOO_MANY_PLAYERS:
                Feedback.ShowKey("generalpopup.too_many_players");
                break;
        }
    }

    /// <summary>The key and values of what the player says to a rejected offer; none for the end of the talks.</summary>
    public static (string Key, (string Name, string? Value)[] Values)? RejectionMessage(PlayerData player) =>
        player.Contract.CurrentOfferResponse switch
        {
            PlayerContractResponseCode.UNACCEPTABLE_BID => ("general.player_information.contract.reject_reason_1", []),
            PlayerContractResponseCode.UNSATISFYING_CONTRACT_LENGTH => (
                "general.player_information.contract.reject_reason_4",
                [("0", player.Name)]
            ),
            PlayerContractResponseCode.UNSATISFYING_SALARY => (
                "general.player_information.contract.reject_reason_2",
                [("0", player.Name)]
            ),
            PlayerContractResponseCode.END_OF_DICUSSION => null,
            PlayerContractResponseCode.TOO_EARLY_TO_DISCUSS_NEW_CONTRACT => (
                "general.player_information.contract.reject_reason_5",
                [
                    ("name", PlayerContractManager.DisplayName(player)),
                    (
                        "number",
                        DataCollection.Config.PlayerContractLowestAllowedRenegotiationDaysLeft.ToString(
                            CultureInfo.InvariantCulture
                        )
                    ),
                ]
            ),
            _ => ("general.bidding.no", []),
        };

    /// <summary>
    /// Shows why the offer was refused, going by the response stored in the player's contract,
    /// which must therefore be up to date when this runs.
    /// </summary>
    public static void Rejected(PlayerData player)
    {
        // Null stands for the end of the talks: that gets a dialog instead of a message, and the
        // transfer list is refreshed.
        if (RejectionMessage(player) is not { } message)
        {
            ShowEndOfDiscussionDialog(player);
            Development.Scouting.ScoutingManager.Instance?.UpdateList(
                Development.Scouting.ScoutingManager.ListUpdateType.TRANSFER
            );
            return;
        }
        var text = Translation.Instance?.GetString(message.Key, message.Values) ?? message.Key;
        // Kept under the player's GUID so that HandlePlayerResponse can cancel it on his next
        // answer. The store is static, so this also works when that answer comes through another
        // bidding panel.
        if (NotificationManager.Instance?.ShowMessage(text, null) is { } shown)
            Refusals[player.PlayerGUID] = shown;
    }

    // The coach's message on each player's last refused offer, which the next answer for him takes back.
    private static readonly Dictionary<string, NotificationMessage> Refusals = [];

    public static ModularDialog? ShowEndOfDiscussionDialog(PlayerData player) =>
        PlayerContractManager.ShowEndOfDiscussionDialog(player);

    /// <summary>
    /// After an extension, ends the notice about the player's contract and, if the settings ask for
    /// it, shows the popup. The false tells the popup apart from that of a new signing, where
    /// SignSucceeded passes true.
    /// </summary>
    public void ExtendSucceeded(string playerGUID, PlayerContractSettings settings, PlayerContractInformation info)
    {
        _ = info;
        NotificationManager.Instance?.FinishNotify(NotificationManager.PROFILE_CONTRACT_PREFIX + playerGUID);
        if (DataCollection.TeamManager.MyTeam.GetPlayer(playerGUID) is { } player && settings.ShowPlayerSignedPopup)
            PopupManager.CreatePlayerAquiredPanel(player, false);
    }

    /// <summary>
    /// After a signing, ends the contract notice, renews the player's timeline events, refreshes
    /// the scouting and academy lists and goes back a page. The player is looked up again in the
    /// team by GUID; if he is not found there, the lists and the page are still updated.
    /// </summary>
    public void SignSucceeded(string playerGUID, PlayerContractSettings settings, PlayerContractInformation info)
    {
        NotificationManager.Instance?.FinishNotify(NotificationManager.PROFILE_CONTRACT_PREFIX + playerGUID);
        if (info.CurrentPlayer is null)
            return;
        if (DataCollection.TeamManager.MyTeam.GetPlayer(playerGUID) is { } player)
        {
            if (MainEventTimeLineComponent.Instance is { } timeline)
            {
                // Old events are removed before new ones are added, or the player would keep
                // entries for a former expiry date. The warning falls one day before the end: a
                // contract that ends on the 10th warns on the 9th at the same hour.
                timeline.RemoveEvent(TimedEventType.PlayerContractExpireWarning, player);
                timeline.RemoveEvent(TimedEventType.PlayerContractExpire, player);
                timeline.AddEvent(
                    TimedEventType.PlayerContractExpireWarning,
                    player.Contract.ExpireTime.AddDays(-1),
                    player
                );
                timeline.AddEvent(TimedEventType.PlayerContractExpire, player.Contract.ExpireTime, player);
            }
            if (settings.ShowPlayerSignedPopup)
                PopupManager.CreatePlayerAquiredPanel(player, true);
        }
        Development.Scouting.ScoutingManager.Instance?.UpdateList(
            Development.Scouting.ScoutingManager.ListUpdateType.ALL
        );
        Development.Academy.Academy.Instance?.CreatePlayerList();
        // Counts on the waiting page having been left already; WaitThenAnswer sees to that before
        // it sends the offer.
        PopupManager.PreviousPanel(false);
    }

    /// <summary>
    /// Closes the contract dialog that led here. Without one, as from the board room, or when it is
    /// already gone, nothing happens, so the buttons and the click outside can both call this
    /// freely.
    /// </summary>
    public void CloseMainPopup()
    {
        if (MainDialog is not { } main || !main.IsAlive())
            return;
        main.SetActive(true);
        main.CloseOnce();
    }

    /// <summary>
    /// Shows the waiting page, lets a random time pass, returns to the former page and then sends
    /// the offer. The request itself starts after the wait, so the sums in info must stay unchanged
    /// until then.
    /// </summary>
    private void WaitThenAnswer(bool allow, PlayerContractSettings settings, PlayerContractInformation info)
    {
        // Must be read before the switch below, after which the current panel would be the waiting
        // page itself.
        var remembered = PopupManager.GetCurrentPanel();
        var waiting = m_biddingWaitingPanel is { } page && page.IsAlive() ? page : null;
        if (waiting is not null)
        {
            // The user cannot close the page while the offer is pending. The delayed step allows
            // it again.
            waiting.m_EnableCloseButton = false;
            m_biddingWaitingTextLabel?.Text =
                info.CurrentPlayer?.Position == PlayerPosition.COACH
                    ? Translation.Instance?.GetString(
                        "general.player_information.contract.waiting_for_answer_coach",
                        "The coach is considering your offer"
                    ) ?? ""
                    : Translate("general.player_information.contract.waiting_for_answer");
            PopupManager.SetCurrentPanel(waiting);
        }
        // A draw from 0 up to 1 is stretched over the span between the two bounds and added to the
        // shorter one.
        var seconds = ShortestWait + (float)Stage.Current.Random.NextDouble() * (LongestWait - ShortestWait);
        // The wait runs on the invoker, which outlives this dialog; without a waiting page the offer still waits.
        Invoker.Install();
        Invoker.Run(
            () =>
            {
                if (waiting is not null)
                {
                    // Restored before the early return, because the same page serves the next
                    // offer too.
                    waiting.m_EnableCloseButton = true;
                    // If another page has come to the front in the meantime, the step ends here:
                    // the pages are left as they are and no offer is sent.
                    if (PopupManager.GetCurrentPanel() != waiting)
                        return;
                    PopupManager.Instance?.UpdateButtons(remembered);
                    // At once: the stack refuses a switch while one slides, so an answer that came while the page
                    // still slid back could not go back a page after a signing.
                    if (
                        remembered is not null
                        && PopupManager.Instance?.Panels.ToList().IndexOf(remembered) is >= 0 and var back
                    )
                        PopupManager.SetCurrentPanelInstant(back);
                }
                // Comes after the switch back, since a signing may itself go back a page. If the
                // remembered page has left the stack, its index is -1, the switch is skipped and
                // the offer is still sent.
                Answer(allow, settings, info);
            },
            seconds,
            Invoker.DelayType.Seconds
        );
    }

    /// <summary>
    /// Makes the page at most once for this panel. If no page can be created, both references stay
    /// null and offers wait without one.
    /// </summary>
    private void BuildWaitingPage()
    {
        if (m_biddingWaitingPanel is not null || PopupManager.CreatePanel(false, false) is not { } page)
            return;
        page.Node.Name = "BiddingWaiting";
        page.BackButtonColor = Colour.White;
        page.SetBackgroundPattern(ModularPanel.PatternType.NORMAL);
        page.HeadDialog.UseDefaultSpacers(false);
        page.HeadDialog.SetBackgroundColor(Colour.White.WithAlpha(0));
        var content = page.AddDialog(false);
        // The text and the spinner sit in the middle of the page, however tall the window is.
        content.SetPivot(Pivot.Center);
        // Left empty here because the wording depends on whether a coach or a player is asked;
        // WaitThenAnswer fills it in for each offer.
        var label = content.AddText(
            "",
            new LabelSettings
            {
                useTranslation = false,
                fontStyle = FontStyle.Bold,
                fontSize = 100,
                colorTint = Colour.White,
                modifier = TextModifier.ToUppercase,
            }
        );
        content.AddSpacer(50);
        content.AddWidget(m_DotSpinnerArchetype, true);
        content.AddSpacer(250);
        (m_biddingWaitingPanel, m_biddingWaitingTextLabel) = (page, label);
    }

    /// <summary>
    /// Logs a bid for any answer and, on success, a signing besides. It runs after the answer, so
    /// the contract's values are those that hold by then.
    /// </summary>
    private static void LogOffer(byte code, PlayerData player, string list, bool academy)
    {
        if (AnalyticsManager.Instance is not { } analytics)
            return;
        var contract = player.Contract;
        List<AnalyticsParameter> common =
        [
            new(Scout.Parameters.StarRating, player.PlayerScoreAverage.ToString(CultureInfo.InvariantCulture)),
            new(Scout.Parameters.TotalContractValue, contract.MarketValue),
            new(
                Scout.Parameters.NumberOfSeasons,
                ((int)contract.Length.TotalDays).ToString(CultureInfo.InvariantCulture)
            ),
        ];
        // Academy offers have events of their own with fewer values, and the return keeps them out
        // of the scouting events; the list argument plays no part here.
        if (academy)
        {
            _ = analytics.LogEventAsync(Academy.BidOnPlayer, new List<AnalyticsParameter>());
            if (code == ResponseCode.SUCCEEDED)
                _ = analytics.LogEventAsync(
                    Academy.PlayerSigned,
                    new List<AnalyticsParameter> { new(Academy.Parameters.FailedAttempts, contract.OfferTimes) }
                );
            return;
        }
        // The task is discarded: the answer does not wait for the analytics, and a failure in
        // sending them is not handled here.
        _ = analytics.LogEventAsync(
            Scout.BidOnPlayer,
            (List<AnalyticsParameter>)[new(Scout.Parameters.PlayerList, list), .. common]
        );
        if (code == ResponseCode.SUCCEEDED)
            _ = analytics.LogEventAsync(
                Scout.PlayerSigned,
                (List<AnalyticsParameter>)
                    [
                        new(Scout.Parameters.PlayerList, list),
                        new(Scout.Parameters.FailedAttempts, contract.OfferTimes),
                        .. common,
                    ]
            );
    }

    /// <summary>
    /// Falls back to the key itself when there is no translation service or it returns null, so
    /// callers get a text they can show.
    /// </summary>
    private static string Translate(string key) => Translation.Instance?.GetString(key) ?? key;
}
