/*
 * Checks the named colours of a material, the draw colour derived from them, and the pixel data of
 * the procedural textures. A material's main colour and its "_Color" entry are one value, while a
 * tint is absent until set. Once present, the tint is doubled and multiplied into the main colour,
 * clamped at 1.
 */
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void Named_colours_are_kept_by_name_and_the_main_colour_is_Color()
    {
        var material = new Material("Glow", Color.white);
        Assert.True(material.HasProperty("_Color"));
        Assert.False(material.HasProperty("_TintColor"));
        // Reading a colour that was never set gives black and does not throw.
        Assert.Equal(Color.black, material.GetColor("_TintColor"));

        material.SetColor("_Color", Color.red);
        material.SetColor("_TintColor", Color.blue);
        Assert.Equal(Color.red, material.color);
        Assert.True(material.HasProperty("_TintColor"));
        Assert.Equal(Color.blue, material.GetColor("_TintColor"));

        var copy = new Material(material);
        // The copy holds its own colours, so changing it leaves the source blue.
        copy.SetColor("_TintColor", Color.green);
        Assert.Equal(Color.blue, material.GetColor("_TintColor"));
    }

    [Fact]
    public void A_tint_doubles_into_the_draw_colour_and_its_alpha_fades_the_surface()
    {
        var flash = new Material("Flash", new Color(1f, 0.5f, 0.2f));
        Assert.Equal(flash.color, flash.drawColor);

        // Half grey is the neutral tint: 0.5 * 2 = 1 in each channel, so the main colour comes
        // through unchanged.
        flash.SetColor(Material.TintColorProperty, new Color(0.5f, 0.5f, 0.5f, 0.5f));
        Assert.Equal(new Color(1f, 0.5f, 0.2f), flash.drawColor);

        flash.SetColor(Material.TintColorProperty, new Color(1f, 1f, 1f, 0.2f));
        // Red is 1 * 1 * 2, clamped to 1; green is 0.5 * 2 = 1; blue is 0.2 * 2 = 0.4; alpha is 1
        // * 0.2 * 2 = 0.4.
        Assert.Equal(new Color(1f, 1f, 0.4f, 0.4f), flash.drawColor);

        // The tint set above stays in force, so 0.25 draws as 0.5, and a copied material must
        // carry the tint along.
        flash.color = new Color(0.25f, 0.25f, 0.25f);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.4f), flash.drawColor);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.4f), new Material(flash).drawColor);
    }

    [Fact]
    public void Procedural_textures_fill_every_pixel()
    {
        foreach (var texture in new[]
                 {
                     ProceduralTexture.Checker(64, 8, Color.white, Color.black),
                     ProceduralTexture.Noise(64, 3, Color.white, Color.black),
                     ProceduralTexture.Bricks(64, 8, Color.red, Color.gray),
                     ProceduralTexture.Planks(64, 4, Color.yellow, Color.black),
                 })
        {
            Assert.Equal(64 * 64 * 4, texture.pixels.Length);
            // Pixels take four bytes with alpha last, so a pixel left unwritten would show up as
            // alpha 0.
            Assert.All(Enumerable.Range(0, 64 * 64), i => Assert.Equal(255, texture.pixels[i * 4 + 3]));
        }
        var checker = ProceduralTexture.Checker(64, 8, Color.white, Color.black);
        Assert.Equal(255, checker.pixels[0]);
        // Pixel 8 of the first row begins the second cell, so its red byte is that of the black
        // colour.
        Assert.Equal(0, checker.pixels[8 * 4]);
    }
}
