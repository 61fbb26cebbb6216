/*
 * Checks that the avatar picker in the settings opens scrolled to the saved avatar and marks it
 * with a highlight. The first test feeds numbers straight to the scroll calculation. The second
 * opens the real panel in a headless lobby, compares cell edges with the viewport, then taps a
 * neighbour and expects both save and highlight to follow.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>The settings' avatar strip opens on the chosen avatar, which alone wears the ring.</summary>
public sealed class AvatarStripTests
{
    /// <summary>
    /// Ten cells of 130 make 1,300, so a view of 560 can scroll 740. Avatar 5 has its centre at 4.5
    /// × 130 = 585; less half the view that is 305, hence 305/740. Avatar 2 gives 195 − 280, below
    /// zero, so 0; avatar 9 gives 825, beyond 740, so 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, 0f)]        // not yet past the middle of the view
    [InlineData(5, 305f / 740)]
    [InlineData(9, 1f)]
    [InlineData(10, 1f)]
    [InlineData(42, 1f)]       // an out-of-range saved avatar counts as the last
    public void TheStripScrollsToCentreTheAvatarAsFarAsItGoes(int avatar, float expected) =>
        Assert.Equal(expected, AvatarStrip.ScrollFor(avatar, 10, 130, 560), 3);

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(10)]
    public void OpeningTheSettingsShowsTheChosenAvatarInsideTheViewWithItsRing(int avatar)
    {
        using var lobby = GameHost.ReturningPlayer(s => s.Avatar = avatar);

        lobby.World.FindObjectOfType<Setting>()!.SettingsButton();
        lobby.Host.Run(0.8);

        var viewport = lobby.Host.Require("AvatarViewport");
        var (left, right) = Edges(viewport);
        for (var a = 1; a <= AvatarArt.AvatarCount; a++)
        {
            var cell = lobby.Host.Require("Avatar" + a);
            var ring = cell.Find("Highlight")!.GetComponent<Image>()!;
            Assert.Equal(a == avatar ? 1f : 0f, ring.Alpha, 2);
            if (a == avatar)
            {
                var (cellLeft, cellRight) = Edges(cell);
                // Half a unit of slack absorbs rounding in the layout.
                Assert.True(cellLeft >= left - 0.5f && cellRight <= right + 0.5f, $"avatar {a} at {cellLeft}..{cellRight}, view {left}..{right}");
            }
        }

        // Choosing another moves the ring with it.
        var other = avatar == 1 ? 2 : avatar - 1;
        // The neighbour is the previous avatar, or 2 when the first is chosen, so it always
        // differs from the current one.
        lobby.Host.Tap(lobby.Host.Require("Avatar" + other));
        lobby.Host.Run(0.5);
        Assert.Equal(other, lobby.Save.Avatar);
        Assert.Equal(1f, lobby.Host.Require("Avatar" + other).Find("Highlight")!.GetComponent<Image>()!.Alpha, 2);
        Assert.Equal(0f, lobby.Host.Require("Avatar" + avatar).Find("Highlight")!.GetComponent<Image>()!.Alpha, 2);
    }

    /// <summary>
    /// Takes SizeDelta as the width, so it holds only for objects that are neither scaled nor
    /// stretched by their anchors.
    /// </summary>
    private static (float Left, float Right) Edges(GameObject go)
    {
        var centre = HeadlessHost.Center(go);
        var half = go.Rect.SizeDelta.X / 2;
        return (centre.X - half, centre.X + half);
    }
}
