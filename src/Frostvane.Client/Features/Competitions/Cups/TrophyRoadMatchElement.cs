using System.Numerics;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Async;
using Frostvane.State.Model.Challenges;

namespace Frostvane.Client.Features.Competitions.Cups;

/// <summary>One game on the trophy road's path: the opponent and its pucks, or a locked game; the final bears the trophy.</summary>
public sealed class TrophyRoadMatchElement : Component
{
    public const float DimmedPuck = 0.5f;

    public required EmblemDisplayer emblem { get; init; }
    public required Node emptyEmblem { get; init; }
    public required TranslationLabel label { get; init; }
    public required Node glowRing { get; init; }
    public required Sprite line { get; init; }
    public required TextureWidget trophyTexture { get; init; }
    public required Node lineTarget { get; init; }
    public required List<Sprite> pucks { get; init; }

    public Action? OnClicked { get; set; }

    public void Clicked() => OnClicked?.Invoke();

    public void Setup(
        TrophyRoadData.TrophyRoadGame? trophyRoadGame,
        int gameNumber,
        bool isLastGame,
        bool isLocked,
        bool isLastPlayable,
        string? trophyFileName
    )
    {
        ResetObjects();
        glowRing.SetActive(isLastPlayable);
        trophyTexture.SetActive(isLastGame);
        if (isLastGame)
            CupPictures.Show(trophyTexture, trophyFileName, CupPictures.RoadTrophy);

        if (trophyRoadGame is null || isLocked || string.IsNullOrEmpty(trophyRoadGame.TeamName))
        {
            if (isLastGame)
                label.SetKey("general.cup.final_game");
            else
            {
                label.SetKey("general.cup.game_number");
                label.SetDynamicValue("0", CupLook.Number(gameNumber));
                emptyEmblem.SetActive(true);
            }
            foreach (var puck in pucks)
                puck.Alpha = DimmedPuck;
            return;
        }

        emblem.SetActive(true);
        label.SetKey(trophyRoadGame.TeamName);
        emblem.ApplyAsync(trophyRoadGame.Jersey, true).Forget();
        var lit = trophyRoadGame.Points;
        for (var k = 0; k < pucks.Count; k++)
            pucks[k].Alpha = k < lit ? 1 : DimmedPuck;
    }

    private void ResetObjects()
    {
        line.SetActive(false);
        emptyEmblem.SetActive(false);
        emblem.SetActive(false);
    }

    /// <summary>Draws the line from this game to the next once the layout of the path has settled.</summary>
    public void SetLineTarget(TrophyRoadMatchElement next)
    {
        line.SetActive(true);
        Invoker.Run(() => AimLine(next), 1, Invoker.DelayType.FramesWaitForEndOfFrame);
    }

    /// <summary>
    /// Turns the line, which starts at its own left end, towards the next game's mark and makes it as long as the way
    /// there. Both ends are summed from the element's root and the list that holds both games.
    /// </summary>
    private void AimLine(TrophyRoadMatchElement next)
    {
        if (IsDestroyed || next.IsDestroyed || line.IsDestroyed || next.lineTarget.IsDestroyed)
            return;
        var target = SumOfThree(next.lineTarget);
        var start = SumOfThree(line.Node);
        var d = target - start;
        line.Width = (int)d.Length();
        line.Node.LocalRotation = MathF.Atan2(d.Y, d.X) * 180 / MathF.PI;
    }

    private static Vector2 SumOfThree(Node node)
    {
        var sum = node.LocalPosition;
        if (node.Parent is { } parent)
        {
            sum += parent.LocalPosition;
            if (parent.Parent is { } grandparent)
                sum += grandparent.LocalPosition;
        }
        return sum;
    }
}
