/*
 * Rounds before asking the cache, so at one decimal 12.31 and 12.34 both become 12.3 and reuse the
 * same text.
 */
namespace Kaltmere.Vehicles;

/// <summary>A live number between two texts.</summary>
internal sealed class Readout(string before, int decimals, string after = "")
{
    private readonly CachedText<float> _text = new(value => before + value.Text("F" + decimals.Text()) + after);

    public void Draw(float value, GuiStyle style, float width = 0f) =>
        Gui.Label(_text.For(MathF.Round(value, decimals)), style, width);
}
