/*
 * Keeps a customization widget locked until it is paid for once. OnCreate collects the button and
 * whichever widgets the node has, OnEnabled reads the stored unlock, a click pays through TryPay,
 * and OnFrame keeps widgets, lock image and price in step.
 */
using Kaltmere.Vehicles;

namespace Kaltmere;

/// <summary>Sells the use of the customization widget on its node for a fixed price.</summary>
public sealed class QZ_UI_Purchasable : PayAtOnceButton, IClickListener
{
    public ZEVN_UI_Color? color;
    public ZEVN_UI_Decal? decal;
    public ZEVN_UI_Neon? neon;
    public ZEVN_UI_Siren? siren;
    public ZEVN_UI_Spoiler? spoiler;
    public ZEVN_UI_Wheel? wheel;
    public Button? button;
    public bool unlocked;
    public Node? lockImage;

    /// <summary>
    /// Built from the node's name, so nodes of the same name share one unlock, and renaming a node
    /// loses its own.
    /// </summary>
    private string UnlockKey => "Unlocked_" + Node.Name;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (button is null)
        {
            Log.Error($"Button is not found on {Node.Name}. Disabling it.", Node);
            Enabled = false;
        }
        else if (!unlocked && TryPay(" More Money To Purchase This Item!"))
        {
            // Reached only after TryPay has taken the money.
            unlocked = true;
            Prefs.SetInt(UnlockKey, 1);
        }
    }

    protected override void OnCreate()
    {
        button = Node.Get<Button>();
        color = Node.Get<ZEVN_UI_Color>();
        decal = Node.Get<ZEVN_UI_Decal>();
        neon = Node.Get<ZEVN_UI_Neon>();
        siren = Node.Get<ZEVN_UI_Siren>();
        spoiler = Node.Get<ZEVN_UI_Spoiler>();
        wheel = Node.Get<ZEVN_UI_Wheel>();
    }

    protected override void OnEnabled() => unlocked = Prefs.Has(UnlockKey);

    protected override void OnFrame()
    {
        // Runs first because it refreshes canPurchase, which the loop below reads.
        base.OnFrame();
        foreach (Component? widget in (ReadOnlySpan<Component?>)[color, decal, neon, siren, spoiler, wheel])
            widget?.Enabled = canPurchase || unlocked;
        button?.Interactable = unlocked;
        lockImage?.Active = !unlocked;
        ShowPrice(!unlocked);
    }
}
