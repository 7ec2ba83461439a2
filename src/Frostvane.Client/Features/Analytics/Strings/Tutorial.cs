namespace Frostvane.Client.Features.Analytics.Strings;

/// <summary>The analytics names of one area, as the back end receives them: logged by the guided tutorial and the home-screen tutorial tooltips.</summary>
public static class Tutorial
{
    public static string StartPack => "tutorial_startPack";

    public static string NewPlayerInLineup => "tutorial_newPlayerInLineup";

    public static string Training => "tutorial_training";

    public static string IncreasePreparation => "tutorial_increasePreparation";

    public static string FirstOpponent => "tutorial_firstOpponent";

    public static string FirstGameStartSoon => "tutorial_gameStartSoon";

    public static string Gift => "tutorial_gift";

    public static string TutorialComplete => "tutorial_complete";

    public static string TeamStrength => "tutorial_teamStrength";

    public static string TacticsTab => "tutorial_tacticsTab";

    public static string ChangeIceTime => "tutorial_changeIceTime";

    public static string ChangeTactics => "tutorial_changeTactics";

    public static string LineEnergy => "tutorial_lineEnergy";
}
