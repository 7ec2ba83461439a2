using Frostvane.Engine.Art;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Material.Icons;
using static Frostvane.State.Model.Lineups.LineupHandler;

namespace Frostvane.Client.Features.Lines.Tactics;

/// <summary>The strategy of one line, power-play unit or box-play unit.</summary>
public sealed class TacticsSelector : ToggleSelector
{
    /// <summary>The mentality pictures, from defensive to total attack.</summary>
    public static readonly string[] MentalitySprites =
    [
        "icon_mentality_defensive",
        "icon_mentality_counter",
        "icon_mentality_balanced",
        "icon_mentality_offensive",
        "icon_mentality_total_attack",
    ];

    public Client.UI.Localisation.TranslationLabel? headerLabel { get; init; }

    public LineupType CurrentLineupType { get; private set; } = LineupType.NONE;

    /// <summary>Raised when the server has taken a change made here.</summary>
    public event Action? OnTacticsChanged;

    public void ClearTacticsChanged() => OnTacticsChanged = null;

    /// <summary>The stored value of the shown choice.</summary>
    public byte CurrentTacticsOption => GetCurrentLineupOption(CurrentLineupType);

    public static byte GetCurrentLineupOption(LineupType type) =>
        type <= LineupType.BP2 ? DataCollection.TeamManager.MyTeam.Tactics.GetTactic(type) : (byte)0;

    public static byte[] GetLineupOptions(LineupType type) =>
        type switch
        {
            <= LineupType.LINE4 => [1, 2, 3, 4, 5],
            LineupType.PP1 or LineupType.PP2 => [5, 4, 3],
            LineupType.BP1 or LineupType.BP2 => [1, 2, 3],
            _ => [],
        };

    public static string GetHeaderKey(LineupType type) =>
        type switch
        {
            <= LineupType.LINE4 => "general.player_information.player_attributes.mentality",
            LineupType.PP1 or LineupType.PP2 => "team.tactics.power_play",
            LineupType.BP1 or LineupType.BP2 => "team.tactics.box_play",
            _ => "",
        };

    public static string GetValueKey(LineupType type, byte option) =>
        type switch
        {
            <= LineupType.LINE4 => option switch
            {
                1 => "team.tactics.defensive",
                2 => "team.tactics.counter",
                3 => "team.tactics.balanced",
                4 => "general.player_information.player_attributes.offensive",
                5 => "team.tactics.total_attack",
                _ => "",
            },
            LineupType.PP1 or LineupType.PP2 => option switch
            {
                3 => "team.tactics.controlled",
                4 => "team.tactics.mixed",
                5 => "team.tactics.shots",
                _ => "",
            },
            LineupType.BP1 or LineupType.BP2 => option switch
            {
                1 => "team.tactics.small_box",
                2 => "team.tactics.balanced",
                3 => "team.tactics.large_box",
                _ => "",
            },
            _ => "",
        };

    public static string GetValueKey(LineupType type) =>
        GetValueKey(type, DataCollection.TeamManager.MyTeam.Tactics.GetTactic(type));

    public void Setup(LineupType type)
    {
        CurrentLineupType = type;
        Node.SetActive(type <= LineupType.BP2);
        read = () => DataCollection.TeamManager.MyTeam.Tactics.GetTactic(type);
        send = value => ChangeTactic(type, value);
        var values = GetLineupOptions(type);
        Setup(values, [.. values.Select(value => GetValueKey(type, value))]);
        if (type <= LineupType.LINE4)
            for (var i = 0; i < faces.Length && i < values.Length; i++)
            {
                if (faces[i].Node.GetComponent<TacticsToggleButton>() is { } toggle)
                    toggle.SetIcon(MentalitySprites[values[i] - 1]);
                else if (i < icons.Length)
                    icons[i].SpriteName = MentalitySprites[values[i] - 1];
            }
        RefreshLabels();
    }

    /// <summary>The header names the edited choice; the value label names the stored value.</summary>
    public void RefreshLabels()
    {
        headerLabel?.SetKey(GetHeaderKey(CurrentLineupType));
        valueLabel?.SetKey(GetValueKey(CurrentLineupType));
    }

    /// <summary>Sends the change; an accepted one is told through <see cref="OnTacticsChanged"/>.</summary>
    public void ChangeTactic(LineupType type, byte value)
    {
        Action<byte> done = code =>
        {
            if (code == Protocol.Identifiers.ResponseCode.SUCCEEDED && !IsDestroyed)
                OnTacticsChanged?.Invoke();
        };
        switch (type)
        {
            case <= LineupType.LINE4:
                TacticsRequests.RequestChangeLineStrategy(type, value, done);
                break;
            case LineupType.PP1 or LineupType.PP2:
                TacticsRequests.RequestChangePowerplayStrategy(value, done);
                break;
            case LineupType.BP1 or LineupType.BP2:
                TacticsRequests.RequestChangeBoxplayStrategy(value, done);
                break;
        }
    }
}
