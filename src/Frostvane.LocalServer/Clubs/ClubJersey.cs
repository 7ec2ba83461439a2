namespace Frostvane.LocalServer.Clubs;

/// <summary>A club's badge and colours; colours are hex texts and an empty third one means none.</summary>
public sealed class ClubJersey
{
    public byte Badge { get; set; }
    public byte Symbol { get; set; }
    public string Colour1 { get; set; } = "FFFFFF";
    public string Colour2 { get; set; } = "000000";
    public string Colour3 { get; set; } = "";

    /// <summary>The jersey as a nested wire object.</summary>
    public void Fill(IBLXContainer target) =>
        target
            .Add(NET.BaseClass.Jersey.BADGE_TYPE, Badge)
            .Add(NET.BaseClass.Jersey.BADGE_MOTIVE_TYPE, Symbol)
            .Add(NET.BaseClass.Jersey.JERSEY_COLOR1, Colour1)
            .Add(NET.BaseClass.Jersey.JERSEY_COLOR2, Colour2)
            .Add(NET.BaseClass.Jersey.JERSEY_COLOR3, Colour3);
}
