namespace Kaltmere.Platform;

/// <summary>How a surface looks. Its base colour and its emission are both multiplied by vertex colour and texture.</summary>
public sealed class Material : Asset
{
    private readonly PropertyBlock _properties = new();
    private readonly List<string> _keywords = [];

    public Material(string name = "Material")
        : base(name)
    {
        BaseColour = Colour.White;
        SetColour(MaterialNames.EmissionColour, Colour.Black);
    }

    public Colour BaseColour
    {
        get => GetColour(MaterialNames.BaseColour);
        set => SetColour(MaterialNames.BaseColour, value);
    }

    /// <summary>The light it gives off: black while the emission keyword is disabled. Setting it enables that.</summary>
    public Colour Emission
    {
        get => HasKeyword(MaterialNames.EmissionKeyword) ? GetColour(MaterialNames.EmissionColour) : Colour.Black;
        set
        {
            EnableKeyword(MaterialNames.EmissionKeyword);
            SetColour(MaterialNames.EmissionColour, value);
        }
    }

    /// <summary>0 is matt and 1 polished. From 0.5 up the surface mirrors the sky.</summary>
    public float Smoothness
    {
        get => GetFloat(MaterialNames.Smoothness);
        set => SetFloat(MaterialNames.Smoothness, value);
    }

    /// <summary>0..1: how much of the base colour tints reflections in place of scattering light.</summary>
    public float Metallic
    {
        get => GetFloat(MaterialNames.Metallic);
        set => SetFloat(MaterialNames.Metallic, value);
    }

    public Texture? Texture { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;
    public BlendMode Blend { get; set; }
    public BlurMode Blur { get; set; }
    public bool Lit { get; set; } = true;

    /// <summary>For land: above the lowest quality, the colour of its level faces varies in natural patches.</summary>
    public bool Mottled { get; set; }

    public bool DoubleSided { get; set; }

    /// <summary>Wins against a surface that it lies flat on, as road markings must.</summary>
    public bool Overlay { get; set; }
    public bool ReceivesDecals { get; set; } = true;

    public bool HasColour(string name) => _properties.FindColour(name).HasValue;

    public Colour GetColour(string name) => _properties.FindColour(name) ?? Colour.Clear;

    public void SetColour(string name, Colour value) => _properties.SetColour(name, value);

    public bool HasFloat(string name) => _properties.FindFloat(name).HasValue;

    public float GetFloat(string name) => _properties.FindFloat(name) ?? 0f;

    public void SetFloat(string name, float value) => _properties.SetFloat(name, value);

    public bool HasKeyword(string keyword) => _keywords.Contains(keyword);

    public void EnableKeyword(string keyword)
    {
        if (!HasKeyword(keyword))
            _keywords.Add(keyword);
    }

    public void DisableKeyword(string keyword) => _keywords.Remove(keyword);

    public Material Copy()
    {
        var copy = new Material(Name)
        {
            Texture = Texture,
            TextureScale = TextureScale,
            Blend = Blend,
            Blur = Blur,
            Lit = Lit,
            Mottled = Mottled,
            DoubleSided = DoubleSided,
            Overlay = Overlay,
            ReceivesDecals = ReceivesDecals,
        };
        copy._properties.CopyFrom(_properties);
        copy._keywords.AddRange(_keywords);
        return copy;
    }
}
