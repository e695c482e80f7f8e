/*
 * Runs the demo content in the desktop app and returns its exit code.
 */
using Kaltmere.Content;
using Kaltmere.Desktop;

return DesktopApp.Run("Kaltmere Demos", DemoContent.Create());
