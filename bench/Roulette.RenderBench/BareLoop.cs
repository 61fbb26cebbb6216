/*
 * Draws two reference frames straight through Raylib, one a single stretched texture and one a
 * whole table picture. Each method is a complete frame from BeginDrawing to EndDrawing, keeps no
 * state between calls and needs an open window. The textures and fonts stay the caller's, who must
 * keep them loaded while drawing.
 */
using System.Numerics;
using Raylib_cs;
using Roulette.Desktop;
using Roulette.Game;

namespace Roulette.RenderBench;

/// <summary>
/// What a window of this kind costs without the game: the floor (one window-sized texture a frame) and a bare loop
/// drawing a comparable table straight with Raylib (felt, 36 numbers, a wheel, labels, optionally chips), its art held
/// plainly (<see cref="PlainSprites"/>).
/// </summary>
public static class BareLoop
{
    public static void Floor(PlainSprites art)
    {
        var felt = art.Felt;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawTexturePro(felt, new Rectangle(0, 0, felt.Width, felt.Height),
            new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.Zero, 0, Color.White);
        Raylib.EndDrawing();
    }

    public static void Table(PlainSprites art, GameFonts fonts, int chips)
    {
        var (felt, wheel, chip) = (art.Felt, art.Wheel, art.Chip);
        float w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        // Positions are laid out for 1920 x 1080 and scaled by the tighter axis, so the table fits
        // a window of another shape: 960 x 1080 gives min(0.5, 1) = 0.5. Only the felt stretches
        // to fill.
        var s = MathF.Min(w / 1920, h / 1080);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawTexturePro(felt, new Rectangle(0, 0, felt.Width, felt.Height), new Rectangle(0, 0, w, h), Vector2.Zero, 0, Color.White);
        Raylib.DrawTexturePro(wheel, new Rectangle(0, 0, wheel.Width, wheel.Height), new Rectangle(1300 * s, 80 * s, 560 * s, 560 * s), Vector2.Zero, 0, Color.White);
        for (var n = 1; n <= 36; n++)
        {
            var col = (n - 1) / 3;
            // Numbers climb each column from the bottom: 1 is column 0, row 2, at (220, 368)
            // before scaling; 36 is column 11, row 0, at (1144, 200).
            var row = 2 - (n - 1) % 3;
            var cell = new Rectangle((220 + col * 84) * s, (200 + row * 84) * s, 80 * s, 80 * s);
            Raylib.DrawRectangleRounded(cell, 0.15f, 6, RouletteRules.IsRed(n) ? new Color(179, 18, 27, 255) : new Color(21, 21, 21, 255));
            Raylib.DrawTextEx(fonts.Bold, n.ToString(System.Globalization.CultureInfo.InvariantCulture),
                new Vector2(cell.X + 20 * s, cell.Y + 20 * s), 40 * s, 0, Color.White);
        }

        for (var i = 0; i < chips; i++)
        {
            // Chips fill the grid twelve to a row from the top and wrap after 36, so with 37 the
            // last (i = 36) lies exactly on the first.
            Raylib.DrawTexturePro(chip, new Rectangle(0, 0, chip.Width, chip.Height),
                new Rectangle((230 + i % 12 * 84) * s, (210 + i / 12 % 3 * 84) * s, 66 * s, 66 * s), Vector2.Zero, 0, Color.White);
        }

        Raylib.DrawTextEx(fonts.Bold, "PLACE YOUR BETS", new Vector2(300 * s, 640 * s), 44 * s, 0, Color.Gold);
        Raylib.DrawTextEx(fonts.Regular, "Balance 5,000", new Vector2(1000 * s, 640 * s), 40 * s, 0, Color.White);
        Raylib.DrawTextEx(fonts.Regular, "Marta  Bronze", new Vector2(60 * s, 40 * s), 40 * s, 0, Color.White);
        Raylib.EndDrawing();
    }
}
