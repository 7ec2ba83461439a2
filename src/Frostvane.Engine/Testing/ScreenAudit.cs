using System.Text.RegularExpressions;
using Frostvane.Engine.Widgets;

namespace Frostvane.Engine.Testing;

/// <summary>Finds on a screen what a player must never see.</summary>
public static partial class ScreenAudit
{
    /// <summary>One line for each fault among the widgets on screen.</summary>
    public static List<string> Inspect(Stage stage) =>
        [
            .. from shown in stage.Renderer.ShownWidgets()
            where !shown.VisibleBounds.IsEmpty
            from fault in FaultsOf(shown.Widget)
            select $"{shown.Widget.Node.Path}: {fault}",
        ];

    private static IEnumerable<string> FaultsOf(Widget widget)
    {
        if (widget is Sprite { SpriteName.Length: > 0, ShownPicture: null } sprite)
        {
            yield return $"missing picture \"{sprite.SpriteName}\"";
        }

        if (widget is not Label label)
        {
            yield break;
        }

        if (label.Overflows)
        {
            yield return $"text overflows its box: \"{label.Text}\"";
        }

        // Markup is off for what players wrote, and they may write anything.
        if (label.SupportsMarkup && TranslationKey().Match(label.Text) is { Success: true } key)
        {
            yield return $"raw translation key \"{key.Value}\"";
        }

        if (label.SupportsMarkup && LeftOver().Match(label.PlainText) is { Success: true } leftOver)
        {
            yield return $"left-over placeholder, token or tag \"{leftOver.Value}\"";
        }
    }

    // A key is written in small letters, or in capitals where the label shows its text so; web and e-mail addresses
    // are dotted too.
    [GeneratedRegex(
        @"(?<![\w@./-])(?:[a-z][a-z0-9_]+(?:\.[a-z0-9_]+)+|[A-Z][A-Z0-9_]+(?:\.[A-Z0-9_]+)+)(?<!\.(?i:com|net|org|example|test))(?![\w@/-]|\.\w)"
    )]
    private static partial Regex TranslationKey();

    [GeneratedRegex(@"%\{\w*\}|\{\d+\}|\(/\w+\)|\[/[a-z]\]", RegexOptions.IgnoreCase)]
    private static partial Regex LeftOver();
}
