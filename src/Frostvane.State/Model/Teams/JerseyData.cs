/*
 * Holds a jersey design and tells observers when it changes. Update is the one path that notifies:
 * Copy, Clone and UpdateFrom all go through it, while UpdateFromGameTeam and the setters write
 * without a word.
 */
using Key = Frostvane.Protocol.Identifiers.NET.BaseClass.Jersey;

namespace Frostvane.State.Model.Teams;

/// <summary>A club's badge and colours. Colours are hex texts; an empty third one means none.</summary>
public sealed class JerseyData : IBLXObjectDeserializable
{
    public byte Badge { get; set; }
    public byte Symbol { get; set; }
    public string Color1 { get; set; } = "";
    public string Color2 { get; set; } = "";
    public string Color3 { get; set; } = "";

    /// <summary>Tells of changes made through <see cref="Update"/>, not through the setters.</summary>
    public Observable<JerseyData> JerseyChangedObservable { get; } = new();

    /// <summary>An incomplete object gives the blank jersey.</summary>
    public static JerseyData CreateFrom(IBLXObject source)
    {
        var jersey = new JerseyData();
        jersey.UpdateFrom(source);
        return jersey;
    }

    public void Update(byte badge, byte symbol, string color1, string color2, string color3)
    {
        var design = (badge, symbol, color1, color2, color3);
        // An equal design ends here, so observers do not hear of a copy or a server read that
        // changes nothing.
        if (design == (Badge, Symbol, Color1, Color2, Color3))
            return;

        (Badge, Symbol, Color1, Color2, Color3) = design;
        // Raised only after all five values are set, so an observer never sees half of a new
        // design.
        JerseyChangedObservable.OnChanged(this);
    }

    public void Copy(JerseyData other) => Update(other.Badge, other.Symbol, other.Color1, other.Color2, other.Color3);

    public JerseyData Clone()
    {
        // The clone has an observable of its own, so subscribers of this jersey hear nothing of
        // later changes to the clone.
        var clone = new JerseyData();
        clone.Copy(this);
        return clone;
    }

    public bool UpdateFrom(IBLXObject source)
    {
        // All four values must be present before any is stored; a message that lacks one leaves
        // the current design whole and gives false.
        if (
            !source.TryGetByte(Key.BADGE_TYPE, out var badge)
            || !source.TryGetByte(Key.BADGE_MOTIVE_TYPE, out var symbol)
            || !source.TryGetString(Key.JERSEY_COLOR1, out var color1)
            || !source.TryGetString(Key.JERSEY_COLOR2, out var color2)
        )
            return false;

        // A missing third colour clears the old one, because the design is replaced as a unit.
        Update(badge, symbol, color1, color2, source.GetString(Key.JERSEY_COLOR3) ?? "");
        return true;
    }

    /// <summary>Silently takes the values that lie flat in a match's team object.</summary>
    internal void UpdateFromGameTeam(IBLXObject source)
    {
        // Unlike UpdateFrom, each value falls back on its own, so a missing third colour keeps the
        // present one.
        Badge = source.GetByte(NET.BaseClass.GameTeam.TEAM_BADGE_TYPE) ?? Badge;
        Symbol = source.GetByte(NET.BaseClass.GameTeam.TEAM_BADGE_MOTIVE_TYPE) ?? Symbol;
        Color1 = source.GetString(NET.BaseClass.GameTeam.TEAM_JERSEY_COLOR_1) ?? Color1;
        Color2 = source.GetString(NET.BaseClass.GameTeam.TEAM_JERSEY_COLOR_2) ?? Color2;
        Color3 = source.GetString(NET.BaseClass.GameTeam.TEAM_JERSEY_COLOR_3) ?? Color3;
    }
}
