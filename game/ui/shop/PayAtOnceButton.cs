using Kaltmere.Vehicles;

namespace Kaltmere;

/// <summary>A button that takes its price on the spot, with no cart.</summary>
public abstract class PayAtOnceButton : Component
{
    public bool canPurchase = true;
    public int price = 1000;
    public Label? priceText;
    public Sound? unlockAudioclip;

    protected override void OnFrame() => canPurchase = QZ_API.GetCurrency() >= price;

    protected void ShowPrice(bool forSale)
    {
        if (forSale)
            priceText?.SetNumber(price);
        else
            priceText?.Text = "";
    }

    /// <param name="shortfallText">Follows the missing amount in the toast when the money falls short.</param>
    protected bool TryPay(string shortfallText)
    {
        long missing = (long)price - QZ_API.GetCurrency();
        if (missing > 0)
        {
            QZ_UI_InfoDisplayer.Instance?.ShowInfo(missing.Text() + shortfallText);
            return false;
        }
        QZ_API.ConsumeCurrency(price);
        if (unlockAudioclip is { } clip)
            ZEVN_AudioSource.NewAudioSource(
                Node,
                clip.Name,
                0f,
                0f,
                1f,
                clip,
                loop: false,
                playNow: true,
                destroyAfterFinished: true
            );
        return true;
    }
}
