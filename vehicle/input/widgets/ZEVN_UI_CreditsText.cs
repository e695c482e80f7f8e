/*
 * Writes the fixed line on each enabling, replacing whatever the label held, and looks for the
 * label only once found missing.
 */
namespace Kaltmere.Vehicles;

/// <summary>Shows the package's line of credits.</summary>
public sealed class ZEVN_UI_CreditsText : ZEVN_UIComponent
{
    private const string Credits = "The Kaltmere vehicle package";

    public Label? text;

    protected override void OnEnabled()
    {
        text ??= Node.Get<Label>();
        text?.Text = Credits;
    }
}
