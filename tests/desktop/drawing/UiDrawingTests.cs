/*
 * Draws a single red L in the top right corner and finds it again by its exact colour. The extent
 * of the red pixels tells where the letter is, and their mean position tells which way round it
 * is.
 */
using Kaltmere.Content;

namespace Kaltmere.Desktop.Tests;

public sealed class UiDrawingTests
{
    public UiDrawingTests() => Pictures.NeedDisplay();

    [Fact]
    public void TextIsDrawnOverTheSceneNeitherMirroredNorUpsideDown()
    {
        using var host = new TestHost();
        Node.Create("Camera").Add<Camera>();
        Canvas canvas = Kit.NewCanvas("Letter");
        canvas.Label("L", TextLook.Action.In(Colour.Red).At(400)).At(Anchor.TopRight, 100);
        canvas.Node.AddToScene();
        host.Step();

        Picture picture = Snapshot.Take();
        List<Vector2> ink = [];
        for (int y = 0; y < picture.Height; y++)
        for (int x = 0; x < picture.Width; x++)
            if (picture[x, y] == Colour.Red)
                ink.Add(new Vector2(x, y));

        // An L's weight lies below and to the left of its middle.
        Vector2 middle = (ink.Aggregate(Vector2.Min) + ink.Aggregate(Vector2.Max)) / 2;
        // The mean of the red pixels. Were the letter mirrored, this would lie right of the
        // middle, and upside down, above it. With no red pixel at all, the unseeded Aggregate
        // calls above have already thrown.
        Vector2 weight = ink.Aggregate(Vector2.Add) / ink.Count;
        Assert.True(Vector2.GreaterThanAll(middle, Screen.Size / 2), $"The letter is at {middle}.");
        Assert.True(Vector2.LessThanAll(weight, middle - new Vector2(10)), $"Its weight is at {weight}, not {middle}.");
    }
}
