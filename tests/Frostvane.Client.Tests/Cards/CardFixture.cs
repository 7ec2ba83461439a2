/*
 * Builds players and coaches for the card tests, and gives their skills a weight in the shared
 * DataCollection.Config where none exists, so that a rating can be worked out. Those weights stay
 * there after the call.
 */
using Frostvane.Protocol.Rules;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Tests.Cards;

/// <summary>Players and coaches as the server would describe them.</summary>
internal static class CardFixture
{
    public static PlayerData Player(
        string first,
        string last,
        byte position,
        byte nationality,
        float morale,
        float energy,
        params (byte Skill, float Value)[] skills
    )
    {
        // The birthday lies 24 season lengths back, with a length below 20 counted as 20, so at
        // least 480 days.
        var player = new PlayerData(Guid.NewGuid().ToString())
        {
            FirstName = first,
            LastName = last,
            Position = position,
            Nationality = nationality,
            Birthday = DateTimeServer.UtcNow.AddDays(-24 * Math.Max((int)DataCollection.Config.SeasonLength, 20)),
            Morale = morale,
            Energy = energy,
        };
        foreach (var (skill, value) in skills)
        {
            player.Skills[skill] = new PlayerSkillData { Type = skill, FloatValue = value };
            for (var role = PlayerSkillWeights.SkillRole.Wing; role <= PlayerSkillWeights.SkillRole.Coach; role++)
            {
                var weights = DataCollection.Config.PlayerRoleSkillWeights.GetOrCreateList(role);
                // A weight already present is kept, so repeated calls add no duplicates.
                if (!weights.Exists(weight => weight.Type == skill))
                    weights.Add(new Weight<byte, byte>(skill, 1));
            }
        }
        return player;
    }
}
