/*
 * Writes a fan club's figures into the four labels built by FanZoneLayouts.Info, formatted the
 * same in every language.
 */
using System.Globalization;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using ClubInfoData = Frostvane.State.Model.Fans.ClubInfoData;

namespace Frostvane.Client.Features.FanZone.Panel;

/// <summary>The fan club's figures: its fans, the club's place among them, the fan club's points and the club's own.</summary>
public sealed class FanZoneFanTabSubHeaderInfo : Component
{
    public required Label numberOfFans { get; init; }
    public required Label yourPos { get; init; }
    public required Label total { get; init; }
    public required Label yourCollected { get; init; }
    public required TranslationLabel totalTranslation { get; init; }
    public required TranslationLabel yourCollectedTranslation { get; init; }

    public void SetValues(ClubInfoData data)
    {
        totalTranslation.SetDynamicValue("0", "");
        yourCollectedTranslation.SetDynamicValue("0", "");
        numberOfFans.Text = Number(data.FansCount);
        // A placement of 0 is shown as the last place: with 250 fans and placement 0 the label
        // reads 250.
        yourPos.Text = Number(data.TeamPlacement == 0 ? data.FansCount : data.TeamPlacement);
        // Missing club data or statistics count as 0 points, so the label then reads "(/BADGE)0".
        total.Text = "(/BADGE)" + Number(data.ClubData?.Statistics?.AllPoints.Points ?? 0);
        yourCollected.Text = "(/BADGE)" + Number(data.TeamPoints);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
