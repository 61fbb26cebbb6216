using System.Runtime.InteropServices;

namespace Roulette.Desktop.Tests;

/// <summary>Keys from the X server itself: a press and its release that reach the game between two frames.</summary>
[Collection(RaylibWindowCollection.Name)]
public sealed class KeyPressWindowTests
{
    [DisplayFact]
    public void AnEscTappedBetweenTwoFramesStillAsksToQuit()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        using var run = new WindowRun();
        SavedGame.Seed(run.DataFolder, s => { s.SetWallet(50_000); s.SoloPlayStakes = 1; s.Language = 0; });
        using var game = run.Start("""
            waitfor LowStakesBtn 20
            wait 1
            shot lobby.png
            wait 4
            shot tapped.png
            quit
            """);
        var output = new List<string>();
        using var marker = new ManualResetEventSlim();
        game.ErrorDataReceived += (_, e) =>
        {
            lock (output)
            {
                output.Add(e.Data ?? "");
            }

            if (e.Data?.Contains("autopilot: wait 4") == true)
            {
                marker.Set();
            }
        };
        game.BeginErrorReadLine();
        Assert.True(marker.Wait(TimeSpan.FromSeconds(60)), "the game never reached the lobby");

        // Press and release in one burst: both land in the same event poll of the game's next frame. The test stays
        // synchronous: the art tests of this collection need the thread that holds their window's GL context.
        var display = XOpenDisplay(IntPtr.Zero);
        Assert.NotEqual(IntPtr.Zero, display);
        try
        {
            XTestFakeMotionEvent(display, -1, 960, 540, 0);
            var code = XKeysymToKeycode(display, XkEscape);
            XTestFakeKeyEvent(display, code, true, 0);
            XTestFakeKeyEvent(display, code, false, 0);
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }

        Assert.True(game.WaitForExit(60_000), "the game did not finish its script");
        Assert.Equal(0, game.ExitCode);

        using var lobby = new Screenshot(run.Shot("lobby.png"));
        using var tapped = new Screenshot(run.Shot("tapped.png"));
        // The quit question with its gold yes button, where the lobby showed a dark table card.
        Assert.False(lobby.Share(620, 690, 260, 40, Screenshot.IsGold) > 0.5, "a dialog before the key");
        Assert.True(tapped.Share(620, 690, 260, 40, Screenshot.IsGold) > 0.5, "the tapped Esc was lost");
    }

    private const ulong XkEscape = 0xFF1B;

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern byte XKeysymToKeycode(IntPtr display, ulong keysym);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, bool isPress, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);
}
