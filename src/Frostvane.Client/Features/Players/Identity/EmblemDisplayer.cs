using Frostvane.Client.Runtime;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Logging;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Features.Players.Identity;

/// <summary>Draws one club emblem from four layered sprites, and redraws it when the club's jersey changes.</summary>
public sealed class EmblemDisplayer : Component
{
    private TaskCompletionSource<bool>? loadEmblemCancellationTaskCompletionSource;
    private JerseyData? jersey;
    private IDisposable? disposable;
    private bool showBorderFront = true;
    private bool shouldRefresh;
    private bool woken;

    /// <summary>The background, in the first colour.</summary>
    public required Sprite borderBack { get; init; }

    /// <summary>The border ring, in the second colour.</summary>
    public required Sprite borderMiddle { get; init; }

    /// <summary>The bevel, drawn as it is.</summary>
    public required Sprite borderFront { get; init; }

    public required Sprite emblemSymbol { get; init; }

    /// <summary>The record being shown.</summary>
    public JerseyData? Jersey => jersey;

    public bool ShowsBorderFront => showBorderFront;

    public async Task ApplyAsync(JerseyData? jersey, bool showBorderFront)
    {
        if (jersey is not null && jersey != this.jersey)
        {
            disposable?.Dispose();
            disposable = null;
            this.jersey = jersey;
            if (woken)
                Subscribe();
        }

        this.showBorderFront = showBorderFront;
        await ApplyInternalAsync(jersey);
    }

    public void Refresh() => _ = ApplyAsync(jersey, showBorderFront);

    public void Apply(EmblemBorder? border, EmblemSymbol? symbol, bool showBorderFront)
    {
        if (border is null)
            Debug.LogError("No border passed to EmblemDisplayer.Apply(...)");

        borderBack.SpriteName = border?.backgroundSprite ?? "";
        borderMiddle.SpriteName = border?.borderSprite ?? "";
        borderFront.SpriteName = border?.bevelSprite ?? "";
        // A symbol keeps no atlas of an earlier one, or a built-in symbol after a custom one would be blank.
        if (symbol is not null)
            emblemSymbol.Atlas = symbol.Atlas is { } atlas ? atlas.Find : null;
        emblemSymbol.SpriteName = symbol?.sprite ?? "";
        SetLayers(true, true);
    }

    public void Apply(EngineTeamJersey jersey, bool showBorderFront)
    {
        Apply(jersey.Border, jersey.Symbol, false);
        ApplyColor(jersey.Color1, jersey.Color2);
    }

    public void ApplyWithoutSymbol(EmblemBorder border, bool showBorderFront)
    {
        borderBack.SpriteName = border.backgroundSprite;
        borderMiddle.SpriteName = border.borderSprite;
        borderFront.SpriteName = border.bevelSprite;
        borderFront.SetActive(true);
    }

    public void ApplySymbol(EmblemSymbol symbol)
    {
        emblemSymbol.Atlas = symbol.Atlas is { } atlas ? atlas.Find : null;
        emblemSymbol.SpriteName = symbol.sprite;
    }

    public void ApplyColor(Colour color1, Colour color2)
    {
        borderBack.Colour = color1;
        borderMiddle.Colour = color2;
        borderFront.Colour = Colour.White;
        emblemSymbol.Colour = Colour.White;
    }

    public void ActivateSymbol(bool active) => emblemSymbol.SetActive(active);

    // An emblem that never shows is destroyed without OnDestroy, so it only listens to the jersey once it has woken:
    // the jersey lives on in the game's data, and would keep the emblem and its whole screen for good.
    protected override void Awake()
    {
        woken = true;
        if (jersey is not null && disposable is null)
        {
            // The jersey may have changed since it was drawn.
            shouldRefresh = true;
            Subscribe();
        }
    }

    protected override void OnEnable()
    {
        if (shouldRefresh)
            Refresh();
    }

    private void Subscribe() => disposable = jersey!.JerseyChangedObservable.Subscribe(_ => OnJerseyChanged());

    protected override void OnDestroy()
    {
        disposable?.Dispose();
        disposable = null;
    }

    private void OnJerseyChanged()
    {
        if (!IsDestroyed && IsActiveAndEnabled)
            Refresh();
        else
            shouldRefresh = true;
    }

    private async Task ApplyInternalAsync(JerseyData? jersey)
    {
        // The latest request wins: an earlier draw that still waits for its symbol ends without drawing.
        loadEmblemCancellationTaskCompletionSource?.TrySetResult(true);
        loadEmblemCancellationTaskCompletionSource = null;
        if (jersey is null)
            return;

        var lookup = EmblemManager.Instance.TryGetEmblemSymbolAsync(jersey.Symbol);
        if (lookup.IsCompleted)
        {
            HandleResult(jersey, await lookup);
            return;
        }

        var cancel = new TaskCompletionSource<bool>();
        loadEmblemCancellationTaskCompletionSource = cancel;
        var first = await Task.WhenAny(lookup, cancel.Task);
        if (first != lookup || IsDestroyed)
            return;

        loadEmblemCancellationTaskCompletionSource = null;
        HandleResult(jersey, await lookup);
    }

    private void HandleResult(JerseyData jersey, (bool Found, EmblemSymbol? Symbol) result)
    {
        shouldRefresh = false;
        if (!result.Found || result.Symbol is not { } symbol)
        {
            SetLayers(false, false);
            return;
        }

        ApplySymbol(symbol);
        if (symbol.customSymbol)
        {
            SetLayers(false, true);
            return;
        }

        var border = EmblemManager.Instance.GetEmblemBorder(jersey.Badge);
        borderBack.SpriteName = border.backgroundSprite;
        borderMiddle.SpriteName = border.borderSprite;
        borderFront.SpriteName = border.bevelSprite;
        SetLayers(true, true);
        ApplyColor(EngineUtilities.StringToColor(jersey.Color1), EngineUtilities.StringToColor(jersey.Color2));
    }

    private void SetLayers(bool border, bool symbol)
    {
        borderBack.SetActive(border);
        borderMiddle.SetActive(border);
        borderFront.SetActive(border);
        emblemSymbol.SetActive(symbol);
    }
}
