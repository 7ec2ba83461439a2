using System.Numerics;
using Frostvane.Client.Features.Development.HeadOffice;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Development.Training.Results;

/// <summary>Shown when nobody improved: the head coach's face under a cover that slides away.</summary>
public sealed class TrainingNoResultCard : TrainingResultCard
{
    /// <summary>Without a coach the card shows the stand-in face of this photo number.</summary>
    public const short NoCoachPhoto = -1;

    public required Sprite coachFaceSprite { get; init; }

    public void SetCoachImage(short photoId) => CoachImageGrabber.SetCoachImage(coachFaceSprite, photoId);

    public override IEnumerator<Wait> OverlayAnimate()
    {
        overlayWidget.Node.SetActive(true);
        yield return Wait.Seconds(1);
        overlayPositionTween.To = new Vector2(0, -overlayWidget.Height);
        overlayPositionTween.OnFinished = null;
        overlayPositionTween.ResetToBeginning();
        overlayPositionTween.PlayForward();
    }

    public override void FinishAnimation()
    {
        overlayWidget.Node.SetActive(false);
        isFinished = true;
    }
}
