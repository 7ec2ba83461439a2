using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using static Frostvane.State.Model.Lineups.LineupHandler;

namespace Frostvane.Client.Features.Lines.Tactics;

/// <summary>The strategy of one line, power-play unit or box-play unit.</summary>
public sealed class TacticsSelector : ToggleSelector
{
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

    /// <summary>Shows the stored choice of the type; a choice of the player sends it.</summary>
    public void Setup(LineupType type)
    {
        CurrentLineupType = type;
        var options = GetLineupOptions(type);
        Setup(options, GetCurrentLineupOption(type), option => ChangeTactic(type, option));
        SetupToggles(type, options);
        RefreshLabels();
        Node.SetActive(options.Length > 0);
    }

    /// <summary>A line's buttons picture their mentalities; a power-play or box-play set-up leaves the pictures as they are.</summary>
    public void SetupToggles(LineupType type, byte[] options)
    {
        if (type <= LineupType.LINE4)
            for (var i = 0; i < toggleButtons.Count && i < options.Length; i++)
                if (
                    toggleButtons[i].GetComponent<TacticsToggleButton>() is { } button
                    && LineChemistry.GetMentalitySpriteName(options[i]) is { } sprite
                )
                    button.SetIcon(sprite);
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
        // The request has written the choice into the client's copy already.
        RefreshLabels();
    }
}
