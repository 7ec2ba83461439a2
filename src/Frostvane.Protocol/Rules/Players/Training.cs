using static Frostvane.Protocol.Codes.PlayerSkillType;
using static Frostvane.Protocol.Codes.TrainingSubType;

namespace Frostvane.Protocol.Rules;

/// <summary>Which skills a drill trains.</summary>
public static class Training
{
    /// <summary>Team drills and unknown drills train every skill.</summary>
    public static byte[] GetEligibleSkillsFromTrainingSubType(byte subType) =>
        subType switch
        {
            OFFENSE_SINGLE_SHOOTING => [PLAYER_SHOOTING],
            OFFENSE_SINGLE_PASSING => [PLAYER_PASSING],
            OFFENSE_SINGLE_PUCK_CONTROL => [PLAYER_TECHNICS],
            OFFENSE_SINGLE_FACEOFF => [PLAYER_FACEOFF],
            DEFENSE_SINGLE_CHECKING => [PLAYER_CHECKING],
            DEFENSE_SINGLE_MARKING => [PLAYER_MARKING],
            DEFENSE_SINGLE_HITTING => [PLAYER_HITTING],
            DEFENSE_SINGLE_WORKRATE => [PLAYER_WORK_RATE],
            PHYSICAL_SINGLE_SPEED => [PLAYER_SPEED],
            PHYSICAL_SINGLE_STRENGTH => [PLAYER_STRENGTH, GOALIE_STRENGTH],
            PHYSICAL_SINGLE_FITNESS => [PLAYER_FITNESS, GOALIE_FITNESS],
            PHYSICAL_SINGLE_MOVEMENT => [PLAYER_MOVEMENT],
            MENTAL_SINGLE_LEADERSHIP => [PLAYER_LEADERSHIP],
            MENTAL_SINGLE_COOLNESS => [PLAYER_COOLNESS, GOALIE_COOLNESS],
            MENTAL_SINGLE_DISCIPLINE => [PLAYER_DISCIPLINE],
            MENTAL_SINGLE_CREATIVITY => [PLAYER_CREATIVITY],
            ATTACK_SKILLS => [PLAYER_SHOOTING, PLAYER_PASSING, PLAYER_TECHNICS, PLAYER_CREATIVITY],
            DEFENCE_SKILLS => [PLAYER_CHECKING, PLAYER_MARKING, PLAYER_HITTING, PLAYER_WORK_RATE],
            CONDITIONING_SKILLS =>
            [
                PLAYER_SPEED,
                PLAYER_STRENGTH,
                PLAYER_FITNESS,
                PLAYER_MOVEMENT,
                GOALIE_STRENGTH,
                GOALIE_FITNESS,
                GOALIE_BALANCE,
                GOALIE_AGILITY,
            ],
            MENTALITY_SKILLS =>
            [
                PLAYER_LEADERSHIP,
                PLAYER_COOLNESS,
                PLAYER_DISCIPLINE,
                GOALIE_COMMUNICATION,
                GOALIE_AGGRESSIVENESS,
                GOALIE_COOLNESS,
                GOALIE_CONCENTRATION,
            ],
            GOALTENDING_SKILLS => [GOALIE_REFLEXES, GOALIE_POSITIONING, GOALIE_1_ON_1, GOALIE_VISION],
            PUCK_CONTROL_SKILLS => [GOALIE_STICKHANDLING, GOALIE_REBOUNDCONTROLL, GOALIE_BLOCKER, GOALIE_GLOVE],
            GOALIE_SKILLS =>
            [
                GOALIE_COMMUNICATION,
                GOALIE_AGGRESSIVENESS,
                GOALIE_CONCENTRATION,
                GOALIE_REFLEXES,
                GOALIE_BALANCE,
                GOALIE_BLOCKER,
                GOALIE_GLOVE,
                GOALIE_STICKHANDLING,
                GOALIE_REBOUNDCONTROLL,
                GOALIE_POSITIONING,
                GOALIE_AGILITY,
                GOALIE_1_ON_1,
                GOALIE_VISION,
            ],
            _ =>
            [
                PLAYER_SHOOTING,
                PLAYER_PASSING,
                PLAYER_TECHNICS,
                PLAYER_FACEOFF,
                PLAYER_CHECKING,
                PLAYER_MARKING,
                PLAYER_HITTING,
                PLAYER_WORK_RATE,
                PLAYER_SPEED,
                PLAYER_STRENGTH,
                PLAYER_FITNESS,
                PLAYER_MOVEMENT,
                PLAYER_LEADERSHIP,
                PLAYER_COOLNESS,
                PLAYER_DISCIPLINE,
                PLAYER_CREATIVITY,
                GOALIE_COMMUNICATION,
                GOALIE_AGGRESSIVENESS,
                GOALIE_COOLNESS,
                GOALIE_CONCENTRATION,
                GOALIE_REFLEXES,
                GOALIE_STRENGTH,
                GOALIE_FITNESS,
                GOALIE_BALANCE,
                GOALIE_BLOCKER,
                GOALIE_GLOVE,
                GOALIE_STICKHANDLING,
                GOALIE_REBOUNDCONTROLL,
                GOALIE_POSITIONING,
                GOALIE_AGILITY,
                GOALIE_1_ON_1,
                GOALIE_VISION,
            ],
        };
}
