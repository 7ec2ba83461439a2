using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Lines.Tactics;

/// <summary>A row of buttons over option values, of which one is chosen; a choice sends one request.</summary>
public class ToggleSelector : Component
{
    private static readonly Gradient Idle = new(BLXColor.TopGradientShopBlue, BLXColor.Blue);
    private static readonly Gradient Chosen = new(Colour.Hex("FFD45C"), BLXColor.Yellow);

    /// <summary>The widgets of a row as its layout made them.</summary>
    public sealed record Parts(Sprite[] Faces, Label[] Captions, Sprite[] Icons);

    public required Sprite[] faces { get; init; }

    public Label[] captions { get; init; } = [];

    public Sprite[] icons { get; init; } = [];

    public TranslationLabel? valueLabel { get; init; }

    public byte[] options { get; protected set; } = [];

    public string[] valueKeys { get; protected set; } = [];

    public byte? currentOption { get; private set; }

    /// <summary>Reads the stored value; the row shows it after every set-up.</summary>
    public Func<byte>? read { get; set; }

    /// <summary>Sends the chosen value.</summary>
    public Action<byte>? send { get; set; }

    /// <summary>Raised after the player chose an option.</summary>
    public event Action? OnToggleChanged;

    /// <summary>Whether the buttons take touches; kept across set-ups.</summary>
    public bool enableButtonColliders { get; private set; } = true;

    public void EnableButtonColliders(bool enabled)
    {
        enableButtonColliders = enabled;
        foreach (var face in faces)
            face.Touchable = enabled;
    }

    public void EnableButtonColliders() => EnableButtonColliders(true);

    public void DisableButtonColliders() => EnableButtonColliders(false);

    /// <summary>The chosen option when it is of the asked type, else <paramref name="defaultOption"/>.</summary>
    public T GetCurrentOption<T>(T defaultOption) => currentOption is T chosen ? chosen : defaultOption;

    public void Setup(byte[] values, string[] keys)
    {
        (options, valueKeys) = (values, keys);
        for (var i = 0; i < faces.Length; i++)
        {
            faces[i].SetActive(i < values.Length);
            if (i < captions.Length && i < keys.Length)
                captions[i].Node.Require<TranslationLabel>().SetKey(keys[i]);
        }
        Show(read?.Invoke());
        EnableButtonColliders(enableButtonColliders);
    }

    public void Choose(int index)
    {
        if (index >= options.Length || options[index] == currentOption)
            return;
        Show(options[index]);
        send?.Invoke(options[index]);
        OnToggleChanged?.Invoke();
    }

    public void Show(byte? value)
    {
        currentOption = value;
        for (var i = 0; i < faces.Length; i++)
        {
            var on = i < options.Length && options[i] == value;
            faces[i].Colour = Colour.White;
            faces[i].Gradient = on ? Chosen : Idle;
            if (i < captions.Length)
                captions[i].Colour = on ? Theme.Ink : Colour.White;
            if (i < icons.Length)
                icons[i].Colour = on ? Theme.Ink : Colour.White;
        }
        var index = value is { } chosen ? Array.IndexOf(options, chosen) : -1;
        valueLabel?.SetKey(index >= 0 && index < valueKeys.Length ? valueKeys[index] : "");
    }

    protected override void Awake()
    {
        for (var i = 0; i < faces.Length; i++)
        {
            var index = i;
            faces[i].Node.Require<Button>().Clicks.Add(() => Choose(index));
        }
    }
}
