using System.Text.Json.Serialization;
using Frostvane.Protocol.Rules;

namespace Frostvane.LocalServer.Clubs;

/// <summary>A player, goalie or coach on a club's books.</summary>
public sealed class ClubPlayer
{
    public required string Id { get; init; }
    public required string FirstName { get; set; }
    public required string LastName { get; set; }

    /// <summary>A <see cref="PlayerPosition"/>.</summary>
    public byte Position { get; set; }

    /// <summary>A <see cref="Location"/>.</summary>
    public byte Nationality { get; set; }

    public byte JerseyNumber { get; set; }
    public short PhotoId { get; set; }

    /// <summary>A <see cref="PlayerStatus"/>.</summary>
    public byte Status { get; set; } = PlayerStatus.ACTIVE_IN_TEAM;

    /// <summary>He is a year older every season, counted from this day.</summary>
    public DateTime Birthday { get; set; }

    public DateTime ContractStart { get; set; }
    public DateTime ContractEnd { get; set; }

    /// <summary>Cash per day.</summary>
    public int Salary { get; set; }

    /// <summary>By <see cref="PlayerSkillType"/>, from 0 to 100.</summary>
    public SkillSet Skills { get; init; } = new();

    /// <summary>The weighted mean of the skills that his role needs; kept with them.</summary>
    public float SkillAverage { get; set; }

    /// <summary>From 0 to 100, as of the club's <see cref="Club.EnergyUpdated"/>.</summary>
    public float Energy { get; set; } = 100;

    /// <summary>From 0 to 100.</summary>
    public float Morale { get; set; } = 75;

    /// <summary>His special skills, in slot order.</summary>
    /// <remarks>
    /// Set whole when he gains his slots, and kept in an array of their own size: most players have none, and those
    /// who do share one empty array.
    /// </remarks>
    public IReadOnlyList<SpecialSkillSlot> SpecialSkills
    {
        get;
        set => field = value.Count == 0 ? [] : value.ToArray();
    } = [];

    /// <summary>The skill points that the academy's trainings have given him.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public float AcademyGain { get; set; }

    /// <summary>How far he may still grow, from 0 to 100.</summary>
    public byte Potential { get; set; }

    /// <summary>The overall strategies that suit him, in order of preference.</summary>
    /// <remarks>One or two of them, kept in an array of their own size: there are thousands of players.</remarks>
    public IReadOnlyList<byte> Mentality
    {
        get;
        set => field = value.Count == 0 ? [] : value.ToArray();
    } = [];

    /// <summary>An <see cref="InjuryType"/>; 0 while he is fit.</summary>
    public ushort InjuryType { get; set; }
    public DateTime InjuryEnd { get; set; }

    /// <summary>For a scouted star: the coins that sign him, and the slot of the scout office that shows him, from 1.</summary>
    public int HireCost { get; set; }
    public byte ScoutSlot { get; set; }

    /// <summary>What the club's coach knows of his potential, and the talks about his contract.</summary>
    public Players.PlayerStudy Study { get; init; } = new();

    public bool IsGoalie => Position == PlayerPosition.GOALIE;
    public bool IsSkater => Player.IsSkater(Position);

    public bool IsInjured(DateTime now) => InjuryType != 0 && InjuryEnd > now;

    /// <summary>Whether he belongs to the squad or to the academy, whose prospects play in the lines as well.</summary>
    public bool IsActive => Status is PlayerStatus.ACTIVE_IN_TEAM or PlayerStatus.ACADEMY_PLAYER;

    /// <summary>Whether he can be put in the line-up and play at that time.</summary>
    public bool IsAvailable(DateTime now) => IsActive && ContractEnd > now && (IsSkater || IsGoalie);

    public float EnergyAt(DateTime time, double rechargePerHour, DateTime since) =>
        Player.GetCurrentEnergyAsFloat(Energy, rechargePerHour, time, since);
}
