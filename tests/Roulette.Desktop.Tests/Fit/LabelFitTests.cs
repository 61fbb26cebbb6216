using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Desktop.Tests;

/// <summary>
/// Every label of the lobby and the tables, in both languages, laid out with the fonts the game draws with: its text
/// stays inside its own box and inside the button it sits on. The mission claim button is tried in each of its states.
/// </summary>
[Collection(RaylibWindowCollection.Name)]
public sealed class LabelFitTests(ArtWindowFixture window)
{
    // Half a pixel of the layout's own rounding, and a little room for a glyph's side bearing.
    private const float Slack = 2f;

    public static TheoryData<int, string, int> Screens()
    {
        var data = new TheoryData<int, string, int>();
        foreach (int language in new[] { 0, 1 })
        {
            data.Add(language, SceneNames.Menu, 1);
            data.Add(language, SceneNames.GamePlay, 1);
            data.Add(language, SceneNames.GamePlay, 4);
        }

        return data;
    }

    [DisplayTheory]
    [MemberData(nameof(Screens))]
    public void Every_label_fits_its_box(int language, string scene, int stakes)
    {
        using var game = new FitWorld(window.Fonts, language, stakes);
        game.Load(scene);

        var faults = game.World.FindObjectsOfType<Label>(includeInactive: true)
            .Select(Fault).OfType<string>().Distinct().ToList();

        Assert.True(faults.Count == 0, $"{Texts.EnglishName}/{Texts.SlovakName}[{language}] {scene} {stakes}:\n" + string.Join("\n", faults));
    }

    [DisplayTheory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_mission_claim_button_fits_every_state_in_both_languages(int language)
    {
        using var game = new FitWorld(window.Fonts, language, stakes: 1);
        game.Load(SceneNames.GamePlay);
        var button = game.World.Find("MissionClaimButton")!;
        var action = button.Find("Action")!.GetComponent<Label>()!;
        var reward = button.Find("Reward")!.GetComponent<Label>()!;
        string T(string key) => Loc.T(game.World, key);
        var numbers = Format.NumbersOf(game.World);

        var faults = new List<string>();
        foreach (var mission in MissionChains.Low.Concat(MissionChains.Mid).Concat(MissionChains.High))
        {
            foreach (bool complete in new[] { false, true })
            {
                foreach (bool standOwned in new[] { false, true })
                {
                    action.Text = MissionRules.ActionLabel(mission, complete, T);
                    reward.Text = MissionRules.RewardLabel(mission, complete, standOwned, T, numbers);
                    faults.AddRange(new[] { Fault(action), Fault(reward) }.OfType<string>());
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    private static string? Fault(Label label)
    {
        if (string.IsNullOrWhiteSpace(label.PlainText) && !label.Text.Contains("<sprite", StringComparison.Ordinal))
        {
            return null;
        }

        var layout = label.GetLayout();
        var box = label.Rect.LocalRect;
        string where = $"{label.GameObject.Name} ({label.GameObject.Parent?.Name}) \"{label.PlainText.ReplaceLineEndings(" ")}\"";
        if (layout.Width > box.Width + Slack)
        {
            return $"{where}: {layout.Width:F0} wide in a box of {box.Width:F0}";
        }

        // A line is as tall as its font; the box must hold the lines, whatever the spacing adds around them.
        float lines = layout.Runs.Select(r => r.Top).Distinct().Count();
        if (layout.Height / label.LineSpacing > box.Height + Slack && lines > 1)
        {
            return $"{where}: {layout.Height:F0} tall in a box of {box.Height:F0}";
        }

        // On a button or a tag, the text stays on its face: a pill, whose ends are half circles (a circle when square).
        if (FaceUnder(label) is { } face && OffFace(label, layout, face) is { } off)
        {
            return $"{where}: {off} outside the face of {face.GameObject.Name}";
        }

        return null;
    }

    private static readonly string[] PillSprites = ["button_gold", "button_green", "button_red", "button_dark", "pill", "circle"];

    // The nearest picture under the label: when it is a pill (a button, a tag), the text must stay on it.
    private static Image? FaceUnder(Label label)
    {
        var node = label.GameObject.Parent;
        for (int depth = 0; node != null && depth < 3; depth++, node = node.Parent)
        {
            if (node.GetComponent<Image>() is { } image)
            {
                return image.Sprite is { } sprite && PillSprites.Contains(sprite) ? image : null;
            }
        }

        return null;
    }

    // The body of the letters (baseline to cap height) and every inline icon, each corner tried against the face.
    private static string? OffFace(Label label, LaidOutText layout, Image face)
    {
        var metrics = label.World.TextMetrics;
        var boxes = layout.Runs.Select(r => (Left: r.X, Right: r.X + metrics.Measure(r.Text, r.Size, r.Bold), Top: r.Top - 0.08f * r.Size, Bottom: r.Top - 0.8f * r.Size))
            .Concat(layout.Sprites.Select(s => (Left: s.X, Right: s.X + s.Size, Top: s.Top - 0.1f * s.Size, Bottom: s.Top - 0.9f * s.Size)));
        System.Numerics.Matrix3x2.Invert(face.GameObject.Rect.WorldMatrix, out var toFace);
        var toFaceFromLabel = label.GameObject.Rect.WorldMatrix * toFace;
        var rect = face.GameObject.Rect.LocalRect;
        float halfW = rect.Width / 2, halfH = rect.Height / 2, radius = MathF.Min(halfW, halfH);
        var centre = new System.Numerics.Vector2(rect.X + halfW, rect.Y + halfH);
        foreach (var (left, right, top, bottom) in boxes)
        {
            foreach (var corner in new[] { new System.Numerics.Vector2(left, top), new(right, top), new(left, bottom), new(right, bottom) })
            {
                var p = System.Numerics.Vector2.Transform(corner, toFaceFromLabel) - centre;
                var spine = new System.Numerics.Vector2(
                    Math.Clamp(p.X, -(halfW - radius), halfW - radius),
                    Math.Clamp(p.Y, -(halfH - radius), halfH - radius));
                float distance = System.Numerics.Vector2.Distance(p, spine);
                if (distance > radius + Slack)
                {
                    return $"{distance - radius:F0} px";
                }
            }
        }

        return null;
    }
}
