namespace Frostvane.State.Model.Players;

/// <summary>A skill's new value together with its new ceiling.</summary>
public sealed class PlayerSkillDataV2 : PlayerSkillData
{
    public byte MaximumValue { get; set; }

    public static new PlayerSkillDataV2 CreateFrom(IBLXObject source)
    {
        var skill = new PlayerSkillDataV2();
        skill.Update(source);
        return skill;
    }

    /// <summary>Copies values and ceilings into the skills that the player has.</summary>
    public static void UpdateSkills(PlayerData player, IEnumerable<PlayerSkillDataV2> skills)
    {
        foreach (var skill in skills)
        {
            player.Skills.GetValueOrDefault(skill.Type)?.FloatValue = skill.FloatValue;
            player.PlayerAnalysis.AnalyzedSkills.GetValueOrDefault(skill.Type)?.FloatValue = skill.MaximumValue;
        }

        player.SetDirty();
    }

    public override void Update(IBLXObject source)
    {
        base.Update(source);
        MaximumValue = source.GetByte(NET.wPlayerDetailed.Skill.MAXIMUM_VALUE) ?? MaximumValue;
    }
}
