using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Sound;

/// <summary>Plays one effect when the toggle of its node goes on and another when it goes off.</summary>
public sealed class SoundToggle : Component
{
    public SoundButtonTypes soundEnable = SoundButtonTypes.CLICK_HIGH;
    public SoundButtonTypes soundDisable = SoundButtonTypes.CLICK_LOW;

    private Toggle? toggle;

    public void OnToggleChange() =>
        SoundManager.Instance?.PlayOneShot(toggle?.Value == true ? soundEnable : soundDisable, 1);

    protected override void Start()
    {
        toggle = GetComponent<Toggle>();
        toggle?.Changes.Add(_ => OnToggleChange());
    }
}
