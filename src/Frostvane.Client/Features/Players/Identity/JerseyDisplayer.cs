using System.Globalization;
using Frostvane.Client.Runtime;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Logging;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Features.Players.Identity;

/// <summary>Draws a jersey, front with the emblem or back with number and name, tinted in the club's colours.</summary>
public sealed class JerseyDisplayer : Component
{
    private JerseyData? jersey;
    private bool isFront;
    private bool shouldRefresh;
    private int jerseyNumber;
    private IDisposable? disposable;
    private bool woken;

    /// <summary>Pieces in the first colour.</summary>
    public List<JerseyDisplayPart> Primary { get; init; } = [];

    public List<JerseyDisplayPart> Secondary { get; init; } = [];

    public List<JerseyDisplayPart> Tertiary { get; init; } = [];

    /// <summary>Folds and outline over the tinted pieces, in no colour of its own.</summary>
    public JerseyDisplayPart? Shading { get; init; }

    public EmblemDisplayer? Emblem { get; init; }

    public Label? nameLabel { get; init; }

    public Label? numberLabel { get; init; }

    public bool showEmblemBorderFront { get; set; } = true;

    public JerseyData? Jersey => jersey;

    public bool IsFront => isFront;

    /// <summary>The update that set the pieces last, for those who wait for a drawing to finish.</summary>
    public Task Updating { get; private set; } = Task.CompletedTask;

    public void ShowFront(JerseyData? jersey, bool showEmblemBorderFront)
    {
        SubscribeToUpdates(jersey);
        isFront = true;
        this.jersey = jersey;
        Updating = UpdateJerseyAsync(true);
    }

    public void ShowBack(JerseyData? jersey, int jerseyNumber)
    {
        SubscribeToUpdates(jersey);
        this.jersey = jersey;
        isFront = false;
        this.jerseyNumber = jerseyNumber;
        Updating = UpdateJerseyAsync(true);
    }

    public void ApplyColors(JerseyData jersey) =>
        ApplyColors(
            EngineUtilities.StringToColor(jersey.Color1),
            EngineUtilities.StringToColor(jersey.Color2),
            EngineUtilities.StringToColor(jersey.Color3)
        );

    public void ApplyColors(Colour primary, Colour secondary, Colour tertiary)
    {
        Primary.ForEach(part => part.textureObject.Colour = primary);
        Secondary.ForEach(part => part.textureObject.Colour = secondary);
        Tertiary.ForEach(part => part.textureObject.Colour = tertiary);
        var ink = primary is { R: > 0.6f, G: > 0.6f, B: > 0.6f } ? Colour.Black : Colour.White;
        nameLabel?.Colour = ink;
        numberLabel?.Colour = ink;
    }

    public void ApplyNumber(int number)
    {
        if (numberLabel is null)
            return;

        numberLabel.Text = number.ToString(CultureInfo.InvariantCulture);
        numberLabel.SetActive(number != 0);
    }

    public void ApplyName(string name) => nameLabel?.Text = name;

    public void MockValues()
    {
        ApplyColors(new Colour(0, 0, 1, 1), new Colour(1, 0.92156863f, 0.015686275f, 1), new Colour(1, 0, 0, 1));
        ApplyNumber(69);
    }

    protected override void OnEnable()
    {
        if (shouldRefresh)
            Updating = UpdateJerseyAsync(true);
    }

    protected override void OnDestroy()
    {
        disposable?.Dispose();
        disposable = null;
    }

    private void SubscribeToUpdates(JerseyData? jersey)
    {
        if (jersey is null || jersey == this.jersey)
            return;

        disposable?.Dispose();
        disposable = woken ? Subscribe(jersey) : null;
    }

    // A jersey that never shows is destroyed without OnDestroy, so it only listens to the jersey record once it has
    // woken: the record lives on in the game's data, and would keep the jersey and its whole screen for good.
    protected override void Awake()
    {
        woken = true;
        if (jersey is not null && disposable is null)
        {
            // The record may have changed since it was drawn.
            shouldRefresh = true;
            disposable = Subscribe(jersey);
        }
    }

    private IDisposable Subscribe(JerseyData jersey) =>
        jersey.JerseyChangedObservable.Subscribe(_ =>
        {
            if (!IsDestroyed && IsActiveAndEnabled)
                Updating = UpdateJerseyAsync(true);
            else
                shouldRefresh = true;
        });

    private async Task UpdateJerseyAsync(bool updateEmblem)
    {
        try
        {
            if (!await SetupSpritesAsync())
                return;

            if (isFront)
            {
                nameLabel?.SetActive(false);
                numberLabel?.SetActive(false);
                if (updateEmblem && Emblem is not null)
                {
                    if (jersey is not null)
                        _ = Emblem.ApplyAsync(jersey, showEmblemBorderFront);
                    Emblem.Node.SetActive(true);
                }
            }
            else
            {
                nameLabel?.SetActive(true);
                Emblem?.Node.SetActive(false);
                numberLabel?.SetActive(true);
                ApplyNumber(jerseyNumber);
            }

            shouldRefresh = !Node.ActiveInTree;
        }
        catch (Exception failure)
        {
            Debug.LogFailure("JerseyDisplayer.UpdateJerseyAsync: ", failure);
        }
    }

    /// <summary>False when a material is missing, which ends the update at that piece.</summary>
    private async Task<bool> SetupSpritesAsync()
    {
        foreach (var part in Primary.Concat(Secondary).Concat(Tertiary))
        {
            var name = isFront ? part.frontMaterial : part.backMaterial;
            var material = await JerseyMaterials.GetMaterialAsync(name);
            if (material is null)
                return false;
            if (IsDestroyed)
                return false;
            part.textureObject.MainTexture = material;
        }

        if (Shading is { } shading)
            shading.textureObject.MainTexture = JerseyMaterials.Shading(
                isFront ? shading.frontMaterial : shading.backMaterial
            );

        if (jersey is not null)
            ApplyColors(jersey);
        return true;
    }
}
