/*
 * Checks the painted sprites by looking at their pixels: wheel pockets, chips, icons, frames and
 * avatars, along with the sizes, formats and caching of the textures. Most tests read a sprite
 * back from the fixture as a CPU image, sample known points and unload the image in a finally
 * block. The wheel tests turn an angle and a radius into a pixel through At, and Classify reduces
 * its colour to a name that ColourOf can be compared with. The tests share one window and its
 * atlas, so the release test builds an atlas of its own.
 */
using System.Numerics;
using Raylib_cs;
using Roulette.Game;

namespace Roulette.Desktop.Tests;

[Collection(RaylibWindowCollection.Name)]
public sealed class SpriteAtlasTests(ArtWindowFixture window)
{
    /// <summary>
    /// The red numbers of the wheel; ColourOf calls what is neither here nor a zero black.
    /// </summary>
    private static readonly HashSet<int> Red = [1, 3, 5, 7, 9, 12, 14, 16, 18, 19, 21, 23, 25, 27, 30, 32, 34, 36];

    [DisplayFact]
    public void AReleasedSpriteIsPaintedAgainWhenNextAskedFor()
    {
        // A separate atlas starts its Painted count afresh and leaves the sprites of the shared
        // one alone.
        var atlas = new SpriteAtlas(window.Fonts);
        try
        {
            // Releasing a sprite that was not yet asked for must do no harm and must not count as
            // painting.
            atlas.Release("logo");
            Assert.True(atlas.TryGet("logo", out var first));
            atlas.Release("logo");
            Assert.True(atlas.TryGet("logo", out var again));
            // One painting for the first request and one after the release; a count of 1 would
            // mean that the old texture was kept.
            Assert.Equal(2, atlas.Painted);
            Assert.True(Raylib.IsTextureValid(again));
            Assert.Equal((first.Width, first.Height), (again.Width, again.Height));
        }
        finally
        {
            atlas.Unload();
        }
    }

    [DisplayTheory]
    [InlineData("wheel_eu", false)]
    [InlineData("wheel_us", true)]
    public void EveryPocketIsPaintedInItsNumbersColourAtItsAngle(string sprite, bool american)
    {
        var order = WheelOrder.For(american);
        var image = window.ReadBack(sprite);
        try
        {
            // Mismatches are collected so that one failure lists the bad pockets together, which
            // makes a wheel shifted by a pocket easy to recognise.
            var wrong = new List<string>();
            for (var i = 0; i < order.Count; i++)
            {
                var angle = WheelOrder.PocketAngle(i, order.Count);
                var expected = ColourOf(order[i]);
                var pocket = Classify(Pixel(image, angle, WheelGeometry.PocketCentre));
                // Samples just inside the outer edge of the number ring: 0.012 of the half width
                // is about 6 pixels on a 1024-pixel wheel.
                var numberBand = Classify(Pixel(image, angle, WheelGeometry.NumberRingOuter - 0.012f));
                if (pocket != expected || numberBand != expected)
                    wrong.Add($"{WheelLabel(order[i])} at {angle:0.#}°: pocket {pocket}, number band {numberBand}, expected {expected}");
            }
            Assert.Empty(wrong);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [DisplayTheory]
    [InlineData("wheel_eu")]
    [InlineData("wheel_us")]
    public void EveryPocketCarriesLightNumberInkAndTheOutsideIsClear(string sprite)
    {
        var image = window.ReadBack(sprite);
        try
        {
            var count = sprite == "wheel_us" ? 38 : 37;
            for (var i = 0; i < count; i++)
            {
                var angle = WheelOrder.PocketAngle(i, count);
                // The smallest channel is high only in light, nearly colourless pixels: a red of
                // (200,30,30) scores 30. The search covers 25 x 25 pixels around the number's
                // place and keeps the best score.
                var ink = Neighbourhood(image, angle, WheelGeometry.NumberRadius, 12).Max(c => Math.Min(c.R, Math.Min(c.G, c.B)));
                Assert.True(ink > 180, $"no number ink in pocket {i} ({ink})");
            }
            // Two opposite corners must be fully clear and the hub solid, so the wheel can be
            // drawn over any background.
            Assert.Equal(0, Raylib.GetImageColor(image, 0, 0).A);
            Assert.Equal(0, Raylib.GetImageColor(image, image.Width - 1, image.Height - 1).A);
            Assert.Equal(255, Raylib.GetImageColor(image, image.Width / 2, image.Height / 2).A);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [DisplayFact]
    public void ChipsAreOpaqueInTheMiddleClearInTheCornersAndEachDenominationHasItsOwnColours()
    {
        var looks = new Dictionary<string, (Color Body, Color Insert)>();
        foreach (var chip in ChipNames)
        {
            var image = window.ReadBack(chip);
            try
            {
                Assert.Equal(128, image.Width);
                Assert.Equal(255, Raylib.GetImageColor(image, 64, 62).A);
                foreach (var (x, y) in new[] { (0, 0), (127, 0), (0, 127), (127, 127), (8, 8), (119, 8) })
                    Assert.True(Raylib.GetImageColor(image, x, y).A == 0, $"{chip} corner ({x},{y}) is not clear");
                // On the rim: the edge insert at 12 o'clock, and the body between it and the next one.
                var centre = new Vector2(64, 62.5f);
                // A sixteenth of a turn from 12 o'clock and 50 pixels out, which lands on pixel
                // (83,16).
                var between = centre + new Vector2(MathF.Sin(MathF.PI / 8), -MathF.Cos(MathF.PI / 8)) * 50;
                looks[chip] = (Raylib.GetImageColor(image, (int)between.X, (int)between.Y), Raylib.GetImageColor(image, 64, 12));
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        var names = looks.Keys.ToList();
        // Starting b after a compares each pair once and no chip with itself.
        for (var a = 0; a < names.Count; a++)
        for (var b = a + 1; b < names.Count; b++)
        {
            var (x, y) = (looks[names[a]], looks[names[b]]);
            // A clear difference in either the body or the insert is enough, so two chips may
            // share one of the two colours.
            Assert.True(Distance(x.Body, y.Body) > 40 || Distance(x.Insert, y.Insert) > 40, $"{names[a]} and {names[b]} look alike");
        }
    }

    public static TheoryData<string, int, int> Sizes()
    {
        var data = new TheoryData<string, int, int>
        {
            { "wheel_eu", 1024, 1024 }, { "wheel_us", 1024, 1024 }, { "ball", 64, 64 },
            { "flag_en", 128, 80 }, { "flag_sk", 128, 80 },
            { "felt", 1280, 720 }, { "felt_lobby", 1280, 720 },
            { "glow", 256, 256 }, { "ring", 256, 256 }, { "arrow", 128, 128 }, { "shine", 256, 256 }, { "logo", 512, 512 },
        };
        // The chips, icons, avatars and frames are added in loops from the same names the other
        // tests use, so a new chip or icon in those arrays is checked here as well.
        foreach (var chip in ChipNames) data.Add(chip, 128, 128);
        foreach (var icon in IconNames) data.Add(icon, 128, 128);
        for (var i = 1; i <= 10; i++) data.Add($"avatar_{i}", 256, 256);
        for (var i = 0; i <= 5; i++) data.Add($"frame_{i}", 256, 256);
        return data;
    }

    [DisplayTheory]
    [MemberData(nameof(Sizes))]
    public void EverySpriteTheGameNamesIsPaintedWithMipmapsOrCompressedIfABackdrop(string sprite, int width, int height)
    {
        Assert.Contains(sprite, SpriteAtlas.Names);
        Assert.True(window.Atlas.TryGet(sprite, out var texture));
        Assert.Equal((width, height), (texture.Width, texture.Height));
        // The or belongs to the pattern and binds tighter than the &&, so both felts depend on the
        // driver's DXT1 support.
        if (sprite is "felt" or "felt_lobby" && window.TakesDxt1)
        {
            Assert.Equal((PixelFormat.CompressedDxt1Rgb, 1), (texture.Format, texture.Mipmaps));
        }
        else
        {
            Assert.Equal(PixelFormat.UncompressedR8G8B8A8, texture.Format);
            Assert.True(texture.Mipmaps > 1, $"{sprite} has no mipmaps");
        }
        Assert.True(window.Atlas.TryGet(sprite, out var again));
        // The same texture id shows that a second request reuses the sprite instead of uploading
        // it again.
        Assert.Equal(texture.Id, again.Id);
    }

    [DisplayFact]
    public void AnUnknownNameIsRefused() => Assert.False(window.Atlas.TryGet("wheel_fr", out _));

    [DisplayFact]
    public void ControlIconsAreWhiteSoTheCallerCanTintThem()
    {
        // The two chip icons are left out of the white test.
        foreach (var icon in IconNames.Where(n => n is not ("icon_chip" or "icon_tourchip")))
        {
            var image = window.ReadBack(icon);
            try
            {
                var inked = 0;
                for (var y = 0; y < image.Height; y++)
                for (var x = 0; x < image.Width; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    // The colour of a fully clear pixel does not show, so only pixels with some
                    // alpha are tested and counted.
                    if (c.A == 0) continue;
                    inked++;
                    Assert.True(c.R > 245 && c.G > 245 && c.B > 245, $"{icon} has a coloured pixel at ({x},{y})");
                }
                // Ink must cover between 819 and 11468 of the 16384 pixels, which rules out an
                // empty icon as well as a filled square.
                Assert.InRange(inked, 128 * 128 / 20, 128 * 128 * 7 / 10);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
    }

    [DisplayFact]
    public void FramesAreOpenInTheMiddleAndAvatarsAreRound()
    {
        for (var tier = 0; tier <= 5; tier++)
        {
            var image = window.ReadBack($"frame_{tier}");
            try
            {
                // The centre and a point 68 pixels above it must be clear so that an avatar can
                // show through; the ring itself is met 109 pixels to the right.
                Assert.Equal(0, Raylib.GetImageColor(image, 128, 128).A);
                Assert.Equal(0, Raylib.GetImageColor(image, 128, 60).A);
                Assert.Equal(255, Raylib.GetImageColor(image, 128 + 109, 128).A);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        for (var i = 1; i <= 10; i++)
        {
            var image = window.ReadBack($"avatar_{i}");
            try
            {
                Assert.Equal(255, Raylib.GetImageColor(image, 128, 128).A);
                // Opposite corners that are clear around a solid centre tell a disc from a filled
                // square.
                Assert.Equal(0, Raylib.GetImageColor(image, 4, 4).A);
                Assert.Equal(0, Raylib.GetImageColor(image, 251, 251).A);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
    }

    private static readonly string[] ChipNames =
    [
        "chip_5", "chip_10", "chip_25", "chip_50", "chip_100", "chip_250", "chip_500", "chip_1000", "chip_2500", "chip_5000",
        "chip_10000", "chip_25000", "chip_50000", "chip_100000", "chip_250000", "chip_500000", "chip_1000000", "chip_max",
    ];

    private static readonly string[] IconNames =
    [
        "icon_chip", "icon_tourchip", "icon_back", "icon_info", "icon_quit", "icon_settings", "icon_stats", "icon_sound",
        "icon_music", "icon_vibration", "icon_notification", "icon_piggy", "icon_undo", "icon_clear", "icon_double",
        "icon_repeat", "icon_star", "icon_trophy", "icon_lock", "icon_shop", "icon_gift", "icon_user", "icon_crown",
    ];

    /// <summary>
    /// The double zero is held as 37, so both zeros are green.
    /// </summary>
    private static string ColourOf(int number) => number is 0 or 37 ? "green" : Red.Contains(number) ? "red" : "black";

    private static string WheelLabel(int number) => number == 37 ? "00" : number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Colours are judged by the ratio of their channels, so shading does not change the name.
    /// Green is tried before black because the two overlap: (10,55,20) is green though its channels
    /// are all below 60. Anything else keeps its numbers for the failure message.
    /// </summary>
    private static string Classify(Color c)
    {
        if (c.R > 60 && c.R > 2 * c.G && c.R > 2 * c.B) return "red";
        if (c.G > 50 && c.G > 1.6 * c.R && c.G > 1.2 * c.B) return "green";
        if (Math.Max(c.R, Math.Max(c.G, c.B)) < 60) return "black";
        return $"other({c.R},{c.G},{c.B})";
    }

    /// <summary>
    /// Angle 0 points up and angles grow clockwise, while the radius is a fraction of half the
    /// image's width. On a 1024-pixel image, 90 degrees at 0.5 gives (768,512).
    /// </summary>
    private static Vector2 At(Image image, float angleDeg, float radius)
    {
        var half = image.Width / 2f;
        var a = angleDeg * MathF.PI / 180f;
        return new Vector2(half + MathF.Sin(a) * radius * half, half - MathF.Cos(a) * radius * half);
    }

    private static Color Pixel(Image image, float angleDeg, float radius)
    {
        var p = At(image, angleDeg, radius);
        return Raylib.GetImageColor(image, (int)p.X, (int)p.Y);
    }

    /// <summary>
    /// Yields the square of side 2 * reach + 1 around the point. Pixels are read only as the result
    /// is enumerated, so that must happen before the image is unloaded.
    /// </summary>
    private static IEnumerable<Color> Neighbourhood(Image image, float angleDeg, float radius, int reach)
    {
        var p = At(image, angleDeg, radius);
        for (var dy = -reach; dy <= reach; dy++)
        for (var dx = -reach; dx <= reach; dx++)
            yield return Raylib.GetImageColor(image, (int)p.X + dx, (int)p.Y + dy);
    }

    /// <summary>
    /// Straight-line distance in RGB, from 0 to about 442; alpha is left out.
    /// </summary>
    private static double Distance(Color a, Color b) =>
        Math.Sqrt(Math.Pow(a.R - b.R, 2) + Math.Pow(a.G - b.G, 2) + Math.Pow(a.B - b.B, 2));
}
