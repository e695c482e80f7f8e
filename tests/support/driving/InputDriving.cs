namespace Kaltmere.Testing;

/// <summary>A test's hands. Taps step the world themselves; everything else is seen by the next frame.</summary>
public static class InputDriving
{
    extension(TestHost host)
    {
        public void HoldKey(Key key) => InputFeed.Current.SetKey(key, down: true);

        public void ReleaseKey(Key key) => InputFeed.Current.SetKey(key, down: false);

        public void TapKey(Key key)
        {
            host.HoldKey(key);
            host.Step();
            host.ReleaseKey(key);
            host.Step();
        }

        public void TypeText(string text)
        {
            foreach (char character in text)
                InputFeed.Current.Type(character);
        }

        /// <summary>Pixels from the bottom left of the screen.</summary>
        public void MoveMouse(Vector2 position) => InputFeed.Current.MoveMouse(position);

        public void HoldMouse(MouseButton button = MouseButton.Left) =>
            InputFeed.Current.SetMouseButton(button, down: true);

        public void ReleaseMouse(MouseButton button = MouseButton.Left) =>
            InputFeed.Current.SetMouseButton(button, down: false);

        public void ScrollMouse(float notches) => InputFeed.Current.Scroll(notches);

        /// <summary>Puts a finger down or moves it. Ids start at 1.</summary>
        public void Touch(int id, Vector2 position) => InputFeed.Current.SetTouch(id, position);

        public void LiftTouch(int id) => InputFeed.Current.LiftTouch(id);

        public void PlugInGamepad(GamepadStyle style = GamepadStyle.Letters) =>
            InputFeed.Current.SetGamepad(connected: true, style);

        public void SetAxis(GamepadAxis axis, float value) => InputFeed.Current.SetGamepadAxis(axis, value);

        /// <summary>Gives the device an accelerometer with this reading, in g.</summary>
        public void Tilt(Vector3 acceleration) => InputFeed.Current.SetAcceleration(acceleration);
    }
}
