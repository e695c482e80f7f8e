/*
 * Keeps what a gamepad has reported apart from what a frame reads. Reports may come at any point
 * between two calls of Advance, which publishes them together, so readers see one steady state
 * until the next call.
 */
namespace Kaltmere.Platform;

internal sealed class GamepadState
{
    private static readonly int AxisCount = Enum.GetValues<GamepadAxis>().Length;

    private readonly float[] _incomingAxes = new float[AxisCount];
    private readonly float[] _axes = new float[AxisCount];

    public ButtonBank Buttons { get; } = new(Enum.GetValues<GamepadButton>().Length);
    public bool IsConnected { get; set; }
    public GamepadStyle Style { get; set; }

    public float Axis(GamepadAxis axis) => _axes[(int)axis];

    public void ReportAxis(GamepadAxis axis, float value) => _incomingAxes[(int)axis] = Math.Clamp(value, -1, 1);

    public void Advance()
    {
        Buttons.Advance();
        // Copied but not cleared, so an axis with no new report keeps its last value.
        _incomingAxes.CopyTo(_axes, 0);
    }
}
