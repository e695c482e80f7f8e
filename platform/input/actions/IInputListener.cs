namespace Kaltmere.Platform;

internal interface IInputListener
{
    /// <summary>Called once a frame, after the devices have been read.</summary>
    void Poll();
}
