using System.Globalization;

namespace Frostvane.Engine.Controls;

/// <summary>One line of text being edited, with its caret and selection. It never splits a character.</summary>
internal sealed class TextBuffer
{
    private int _selectionOrigin;

    public string Text { get; private set; } = "";

    /// <summary>The most UTF-16 units that the text may hold; 0 for no limit.</summary>
    public int Limit { get; set; }

    public int Caret { get; private set; }

    public int SelectionStart => Math.Min(Caret, _selectionOrigin);

    public int SelectionEnd => Math.Max(Caret, _selectionOrigin);

    public bool HasSelection => Caret != _selectionOrigin;

    public string Selection => Text[SelectionStart..SelectionEnd];

    public void MoveTo(int index, bool select = false)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        if (!select)
            _selectionOrigin = Caret;
    }

    public void SelectAll() => (_selectionOrigin, Caret) = (0, Text.Length);

    public void MoveLeft(bool select) => MoveTo(HasSelection && !select ? SelectionStart : Before(Caret), select);

    public void MoveRight(bool select) => MoveTo(HasSelection && !select ? SelectionEnd : After(Caret), select);

    /// <summary>Deletes the selection, or else the character on one side of the caret.</summary>
    public void Delete(bool forward)
    {
        if (!HasSelection)
            MoveTo(forward ? After(Caret) : Before(Caret), select: true);
        Insert("");
    }

    /// <summary>Replaces the selection with as much of the text as fits. Line breaks become spaces.</summary>
    public void Insert(string text)
    {
        text = string.Concat(text.Trim('\r', '\n').ReplaceLineEndings(" ").Where(letter => !char.IsControl(letter)));
        var room = Limit > 0 ? Math.Max(0, Limit - Text.Length + Selection.Length) : int.MaxValue;
        if (text.Length > room)
            text = text[..StringInfo.ParseCombiningCharacters(text).Last(start => start <= room)];

        var start = SelectionStart;
        Text = Text[..start] + text + Text[SelectionEnd..];
        MoveTo(start + text.Length);
    }

    /// <summary>Where the character that starts at an index ends.</summary>
    public int After(int index) => index + StringInfo.GetNextTextElementLength(Text.AsSpan(index));

    private int Before(int index) => StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < index);
}
