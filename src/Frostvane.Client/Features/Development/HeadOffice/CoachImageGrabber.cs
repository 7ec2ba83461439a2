using System.Globalization;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State;

namespace Frostvane.Client.Features.Development.HeadOffice;

/// <summary>Shows a coach's face from the faces atlas: the sprite named by his photo number, else a stand-in.</summary>
public static class CoachImageGrabber
{
    /// <summary>The faces that the atlas holds.</summary>
    public static Func<string, bool> HasSprite { get; set; } =
        name => Engine.Art.ArtLibrary.Shared.Find(name) is not null;

    public static void SetCoachImage(Sprite sprite, int coachID) => sprite.SpriteName = SpriteName(coachID);

    public static string SpriteName(int coachID)
    {
        var name = coachID.ToString(CultureInfo.InvariantCulture);
        if (HasSprite(name))
            return name;
        return coachID > 0 ? "1" : "-1";
    }
}

/// <summary>Puts the club's coach's face on its sprite whenever it is shown.</summary>
public sealed class CoachImageLoader : Component
{
    protected override void OnEnable()
    {
        if (DataCollection.TeamManager.MyTeam.Coach is { } coach && GetComponent<Sprite>() is { } sprite)
            CoachImageGrabber.SetCoachImage(sprite, coach.PhotoID);
    }
}
