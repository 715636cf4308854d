/*
 * Checks that materials and textures keep their contents through loading, copying and encoding.
 * Bad input has to be reported in a defined way: a ContentException listing the mistakes for a
 * material, null for a picture.
 */
namespace Tests;

public sealed class RenderingAssetTests
{
    [Fact]
    public void AMaterialIsCheckedAgainstItsShader()
    {
        using var world = new TestWorld().AddFile("materials/wrong.yaml", """
            Material:
              shader: shaders/water
              texture: pictures/lightmaps/noon
              floats: { _Glints: 2, _Color: 1 }
              keywords: [SPARKLY]
            """);

        var error = Assert.Throws<ContentException>(() => world.Load<Material>("materials/wrong"));

        // All three mistakes arrive in one exception, each with its line in the YAML. _Glints
        // draws no complaint, whereas _Color is refused as a float.
        Assert.Equal(
            [
                "materials/wrong.yaml:3: shaders/water has no texture property '_MainTex'",
                "materials/wrong.yaml:4: shaders/water has no float property '_Color'",
                "materials/wrong.yaml:5: shaders/water has no keyword 'SPARKLY'",
            ],
            error.Mistakes.Select(mistake => mistake.ToString()));
    }

    [Fact]
    public void ACopiedMaterialHasWhatContentAndCodeSetAndThenGoesItsOwnWay()
    {
        using var world = new TestWorld();
        var shared = world.Load<Material>("materials/spark");
        shared.MainColour = Colour.Red;

        var copy = shared.Copy();
        shared.MainColour = Colour.Blue;
        shared.SetKeyword("SOFT_DOT", false);

        // Red was set before the copy and has to be in it; the blue and the keyword change came
        // later and must not reach it.
        Assert.Equal((Colour.Red, true, Blend.Additive), (copy.MainColour, copy.HasKeyword("SOFT_DOT"), copy.Blend));
        Assert.Equal(Colour.White, copy.GetColour("_TintColor"));
    }

    [Fact]
    public void APictureSurvivesACopyAndAPngAndNoiseIsNoPicture()
    {
        using var world = new TestWorld();
        var (picture, target) = (new Texture(3, 2), new RenderTexture(3, 2));
        // One half-transparent pixel in a corner of an oblong picture would show up a flip, a swap
        // of width and height, or lost alpha.
        picture.SetPixel(2, 0, new(1, 0, 0, 0.4f));

        target.CopyFrom(picture);
        byte[] file = target.ReadBack().EncodePng();

        Assert.Equal(picture.Pixels, Texture.Decode(file)!.Pixels);
        // The first 33 bytes of a PNG are its signature and header, so this piece names a valid
        // size but breaks off before the pixels are complete.
        Assert.Null(Texture.Decode(file.AsSpan(0, 45)));
        Assert.Null(Texture.Decode("not a picture"u8));
    }
}
