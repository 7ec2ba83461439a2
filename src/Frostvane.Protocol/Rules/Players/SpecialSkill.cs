using static Frostvane.Protocol.Codes.PlayerSkillType;
using Type = Frostvane.Protocol.Codes.SpecialSkill.Type;

namespace Frostvane.Protocol.Rules;

/// <summary>Which skills each special skill raises.</summary>
public static class SpecialSkill
{
    /// <summary>The skills that a special skill raises; a kind that raises none gives an empty array.</summary>
    public static byte[] GetIncreasingSkillsBySpecialSkillType(byte type) =>
        type switch
        {
            Type.PLAYER_SHARP_SHOOTER => [PLAYER_SHOOTING],
            Type.PLAYER_HARD_HITTER => [PLAYER_HITTING],
            Type.PLAYER_LOYALTY => [PLAYER_LEADERSHIP, PLAYER_DISCIPLINE],
            Type.PLAYER_FAIR_PLAY => [PLAYER_DISCIPLINE, PLAYER_COOLNESS, GOALIE_COOLNESS],
            Type.PLAYER_FACE_OFF_SPECIALIST => [PLAYER_FACEOFF],
            Type.PLAYER_ASSIST_KING => [PLAYER_PASSING],
            Type.PLAYER_ANGEL => [PLAYER_LEADERSHIP, PLAYER_COOLNESS, GOALIE_COOLNESS],
            Type.PLAYER_MAGICIAN => [PLAYER_TECHNICS, PLAYER_CREATIVITY],
            Type.PLAYER_TOP_COVER => [PLAYER_CHECKING, PLAYER_MARKING],
            Type.PLAYER_POWERHOUSE => [PLAYER_STRENGTH, PLAYER_WORK_RATE],
            Type.PLAYER_BULLET => [PLAYER_SPEED, PLAYER_MOVEMENT],
            Type.PLAYER_ROADRUNNER => [PLAYER_FITNESS],
            Type.PLAYER_CHIEF => [PLAYER_LEADERSHIP],
            Type.PLAYER_ICEMAN => [PLAYER_COOLNESS, PLAYER_DISCIPLINE, GOALIE_COOLNESS],
            Type.PLAYER_SPIDER => [GOALIE_REFLEXES, GOALIE_STICKHANDLING],
            Type.PLAYER_WALL => [GOALIE_POSITIONING, GOALIE_GLOVE],
            Type.PLAYER_DOMINATOR => [GOALIE_1_ON_1, GOALIE_VISION],
            Type.PLAYER_IRON_CURTAIN => [GOALIE_REBOUNDCONTROLL, GOALIE_BLOCKER],
            _ => [],
        };
}
