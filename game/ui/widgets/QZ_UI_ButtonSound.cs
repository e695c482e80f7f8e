/*
 * Plays a sound on hover and on click through UiSound, each at its own volume; the hover arrives
 * as a pointer event, the click through the button's Clicked event, hooked up at creation.
 */
namespace Kaltmere;

/// <summary>Sounds its button's hover and click, with the game's clips unless it has its own.</summary>
public sealed class QZ_UI_ButtonSound : Component, IHoverListener
{
    private const float ClickVolume = 0.35f;
    private const float HoverVolume = 0.2f;

    public Sound? audioClip;
    public Sound? hoverAudioClip;

    private Button? button;

    /// <summary>
    /// The source of the latest click, overwritten by each new one; null before the first, or when
    /// there was no clip or no main camera to play on.
    /// </summary>
    public SoundSource? clickSound { get; private set; }

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (button is { IsUsable: true })
            UiSound.Play(hoverAudioClip ?? QZ_Settings.Instance?.buttonHoverAudioClip, HoverVolume);
    }

    protected override void OnCreate()
    {
        button = Node.Get<Button>();
        button?.Clicked += OnClick;
    }

    private void OnClick()
    {
        if (button is { Interactable: true })
            clickSound = UiSound.Play(audioClip ?? QZ_Settings.Instance?.buttonClickAudioClip, ClickVolume);
    }
}
