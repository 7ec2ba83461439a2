using Frostvane.Engine.Art;

namespace Frostvane.Engine.Widgets;

/// <summary>A picture by name. Made without a name it is a plain shape; an empty or unknown name draws nothing.</summary>
public class Sprite : Graphic
{
    private Picture? _picture;

    public Sprite(string? spriteName = null) => SpriteName = spriteName;

    public string? SpriteName
    {
        get;
        set
        {
            if (SetLook(ref field, value))
            {
                _picture = null;
            }
        }
    }

    /// <summary>Where names are looked up before the application's own art, such as a downloaded atlas.</summary>
    public Func<string, Picture?>? Atlas
    {
        get;
        set
        {
            SetLook(ref field, value);
            _picture = null;
        }
    }

    public override Picture? ShownPicture
    {
        get
        {
            // A picture that its bundle dropped may be found again, say in a bundle loaded anew.
            if (_picture is { IsReleased: true })
                _picture = null;
            _picture ??= string.IsNullOrEmpty(SpriteName)
                ? null
                : Atlas?.Invoke(SpriteName) ?? (Stage.Find<ArtLibrary>() ?? ArtLibrary.Shared).Find(SpriteName);
            return _picture is { IsReleased: true } ? null : _picture;
        }
    }

    private protected override bool DrawsShape => SpriteName is null;
}
