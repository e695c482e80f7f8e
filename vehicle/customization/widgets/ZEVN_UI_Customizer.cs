/*
 * Switches among eight panels by setting their nodes active, and separately sets each frame which
 * of the eight buttons can be pressed. Opening a panel goes through closing them all, so the
 * nodes' own active flags are the only record of which one is open. The buttons follow the
 * managers of the current Customizer and take no account of the panels.
 */
namespace Kaltmere.Vehicles;

/// <summary>Shows one panel at a time, and offers only those for which the vehicle has a manager.</summary>
public class ZEVN_UI_Customizer : CustomizationWidget
{
    public Node? paints;
    public Node? wheels;
    public Node? customization;
    public Node? upgrades;
    public Node? spoilers;
    public Node? sirens;
    public Node? decals;
    public Node? neons;

    public Button? paintsButton;
    public Button? wheelsButton;
    public Button? customizationButton;
    public Button? upgradesButton;
    public Button? spoilersButton;
    public Button? sirensButton;
    public Button? decalsButton;
    public Button? neonsButton;

    public void OpenCustomizationPanel(Node? panel)
    {
        // Must come first: the panel asked for may be among those closed here. A null panel leaves
        // all eight closed.
        CloseCustomizationPanels();
        panel.IfAlive()?.Active = true;
    }

    public void CloseCustomizationPanels()
    {
        foreach (
            Node? panel in (ReadOnlySpan<Node?>)
                [paints, wheels, customization, upgrades, spoilers, sirens, decals, neons]
        )
            panel.IfAlive()?.Active = false;
    }

    protected override void OnFrame()
    {
        // With no customizer each manager comes out null, so all eight buttons are disabled.
        ZEVN_Customizer? customizer = Customizer;
        Offer(paintsButton, customizer?.PaintManager);
        Offer(wheelsButton, customizer?.WheelManager);
        Offer(customizationButton, customizer?.CustomizationManager);
        Offer(upgradesButton, customizer?.UpgradeManager);
        Offer(spoilersButton, customizer?.SpoilerManager);
        Offer(sirensButton, customizer?.SirenManager);
        Offer(decalsButton, customizer?.DecalManager);
        Offer(neonsButton, customizer?.NeonManager);
    }

    private static void Offer(Button? button, ZEVN_UpgradeComponent? manager) =>
        button.IfAlive()?.Interactable = manager is not null;
}
