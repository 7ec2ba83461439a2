using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Shop.Opening;

/// <summary>Fades the opening's dark ground in when it shows, and out before the overlay goes.</summary>
public sealed class OverlayBackgroundController : Component
{
    private const float FadeSeconds = 0.3f;

    public required PackOpeningOverlay PackOpeningOverlay { get; init; }
    public Widget? backgroundTexture { get; private set; }

    public void StartFadeOut() => StartTasklet(Fade(1, 0, () => PackOpeningOverlay.Node.SetActive(false)));

    protected override void Awake() => backgroundTexture = GetComponent<Widget>();

    protected override void Start() => SetAlpha(0);

    protected override void OnEnable() => StartTasklet(Fade(0, 1, null));

    /// <summary>alpha = a + (b - a) * s, s growing by the frame time over the duration; the first frame shows a.</summary>
    private IEnumerator<Wait> Fade(float from, float to, Action? done)
    {
        var s = 0f;
        SetAlpha(from);
        while (s < 1)
        {
            yield return Wait.Frame;
            s = Math.Min(s + Time.Delta / FadeSeconds, 1);
            SetAlpha(from + (to - from) * s);
        }
        done?.Invoke();
    }

    private void SetAlpha(float alpha) => backgroundTexture?.Colour = backgroundTexture.Colour.WithAlpha(alpha);
}
