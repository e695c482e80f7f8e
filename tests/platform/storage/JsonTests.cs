/*
 * Checks the JSON form of public fields: the exact text, the defaults for what is missing and the
 * refusal of damaged input.
 */
namespace Kaltmere.Platform.Tests;

public class JsonTests
{
    [Fact]
    public void ARecordIsItsPublicFieldsInOrder()
    {
        const string text =
            """{"name":"a","at":{"x":1.5,"y":2,"z":3},"turn":{"x":0,"y":0,"z":0,"w":1},"paint":{"r":1,"g":0,"b":0,"a":0.5},"levels":[1,2]}""";
        var record = new Sample
        {
            name = "a",
            at = new(1.5f, 2, 3),
            paint = Colour.Red.WithAlpha(0.5f),
            levels = [1, 2],
        };

        Assert.Equal(text, Json.Write(record));
        // Reading and writing again must give the same text, which covers both directions without
        // comparing records field by field.
        Assert.Equal(text, Json.Write(Json.Read<Sample>(text)));
    }

    [Fact]
    public void MissingFieldsKeepTheirInitialValuesAndUnknownOnesAreSkipped() =>
        Assert.Equal(Quaternion.Identity, Json.Read<Sample>("""{"other":1}""").turn);

    /// <summary>
    /// Covers empty, null, wrongly shaped and cut-off text, a null list and a word in place of a
    /// number.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{"name":"a""")]
    [InlineData("""{"levels":null}""")]
    [InlineData("""{"at":{"x":"far"}}""")]
    public void DamagedTextIsRefused(string text) => Assert.False(Json.TryRead<Sample>(text, out _));

    public class Named
    {
        public string name = "";
    }

    /// <summary>
    /// The inherited name is written before the fields declared here, and Count is left out because
    /// it is a property.
    /// </summary>
    public sealed class Sample : Named
    {
        public Vector3 at;
        public Quaternion turn = Quaternion.Identity;
        public Colour paint;
        public List<int> levels = [];

        public int Count => levels.Count;
    }
}
