using System.Globalization;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Ui;

namespace Roulette.Game.Fairness;

/// <summary>A label showing the running seed's hash, shortened ("Seed 1a2b3c4d…5e6f7a8b"); it follows rotations.</summary>
public sealed class FairDrawBadge : Component
{
    public Label? HashLabel;

    /// <summary>Hidden in tournaments: their rounds are not drawn from the seed.</summary>
    public bool SoloTablesOnly;

    /// <summary>When set, the badge moves up and down with this object (the strip of recent numbers), scaled.</summary>
    public RectTransform? Follow;
    public float FollowScale = 1f;

    private float _restY;

    private FairDrawService? Fair => World.Services.TryGet<FairDrawService>();

    protected override void Start()
    {
        if (SoloTablesOnly && !TableMode.Of(World).IsSolo)
        {
            GameObject.SetActive(false);
            return;
        }

        _restY = Rect.AnchoredY;
        if (Fair is { } fair)
        {
            fair.Changed += Refresh;
        }

        Loc.Bind(this, Refresh);
    }

    // The strip slides up out of the wheel's way during a spin; the badge goes with it.
    protected override void Update()
    {
        if (Follow != null)
        {
            Rect.AnchoredY = _restY + Follow.AnchoredY * FollowScale;
        }
    }

    protected override void OnDestroy()
    {
        if (Fair is { } fair)
        {
            fair.Changed -= Refresh;
        }
    }

    public void Refresh()
    {
        if (HashLabel != null && Fair is { } fair)
        {
            HashLabel.RichTextEnabled = false;
            HashLabel.Text = string.Format(CultureInfo.InvariantCulture, Loc.T(this, "Fair.SeedShort"), SeedCommitment.Short(fair.CurrentHash));
        }
    }
}
