using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>Something that can be fitted to a car.</summary>
public sealed class Good
{
    /// <summary>The width of a <see cref="Picture"/> over its height.</summary>
    public const float PictureAspect = 1.5f;

    private readonly Lazy<Texture> _picture;
    private readonly Func<Button, ZEVN_UIComponent> _offer;

    internal Good(string kind, string name, Func<Texture> picture, Func<Button, ZEVN_UIComponent> offer) =>
        (Name, Key, _picture, _offer) = (name, $"{kind}_{name}", new(picture), offer);

    public string Name { get; }

    /// <summary>Unique among all goods.</summary>
    public string Key { get; }

    /// <summary>On a clear background.</summary>
    public Texture Picture => _picture.Value;

    /// <summary>Makes a button fit this to the player's car, through the widget that it returns.</summary>
    public ZEVN_UIComponent OfferOn(Button tile) => _offer(tile);
}
