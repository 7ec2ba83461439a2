using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Sound;

/// <summary>Plays an effect when the button of its node is clicked.</summary>
public sealed class SoundButton : Component
{
    public SoundButtonTypes buttonSound = SoundButtonTypes.CLICK_HIGH;

    public void PlaySound() => SoundManager.Instance?.PlayOneShot(buttonSound, 1);

    protected override void Start() => GetComponent<Button>()?.Clicks.Add(PlaySound);
}
