using System.Globalization;
using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Services;
using Roulette.Game.Stats.Bankroll;
using Roulette.Game.Table;
using Roulette.Game.Ui;

namespace Roulette.Game.BettingSystems;

/// <summary>
/// The result of a run that ended by itself: the base bet, the spins and what the run paid back, with one
/// advert offer (double the winnings, or cut the losses) paid into the table balance by a flight of chips.
/// </summary>
public sealed class PopUpStrategyEnd : Component
{
    public const float HiddenY = DialogFrame.HiddenY;
    public const int ClaimChips = 10;
    public const string FiguresFormat = "{0}<sprite=\"chip\" name=\"chip\">\n{1}\n{2}<sprite=\"chip\" name=\"chip\">";
    public const string AdButtonFormat = "<sprite=\"ads\" name=\"ads\"> {0}\n<size=10>{1}";

    public Label? TextToDispay;
    public Label? DynamicsText;
    public Button? WatchAdButton;
    public Label? WatchAdBtnText;
    public Button? NoButton;
    public GameObject? PopUpWindow;
    public Image? RaycastTargetImage;
    public BankrollChart? RunChart;
    public Label? ForecastRankText;
    public long AdReward;
    public List<string> ChipsToAnimate = ["chip_100", "chip_500", "chip_1000", "chip_25"];

    private float _fade = 0.4f;
    private float _slide = 0.4f;
    private bool _claimed;
    private bool _closing;
    private GameObject? _manager;
    private GameObject? _canvas;

    /// <summary>True once the advert's reward has been paid (it is paid at most once).</summary>
    public bool Claimed => _claimed;

    /// <summary>The advert's reward: the winnings again when the run paid back more than it staked, else half the stake.</summary>
    public static long GetValueOfReward(int Bet, int Spins, long Profit)
    {
        var p = unchecked(Bet * Spins);
        return p < Profit ? Profit : p / 2;
    }

    /// <summary>
    /// Doubling is offered only for a net win: a run that paid back less than it staked is offered the cut of its losses,
    /// never "double winnings" it did not have.
    /// </summary>
    public static bool OffersDoubleWinnings(int Bet, int Spins, long Profit) => unchecked(Bet * Spins) < Profit;

    protected override void Awake()
    {
        _manager = World.FindWithTag(Tags.GamePlayManager) ?? World.FindWithTag(Tags.MenuManager);
        _canvas = GameObject.Parent;
        if (RaycastTargetImage != null)
        {
            RaycastTargetImage.Color = Color.Black.WithAlpha(0);
        }
    }

    // The result covers the table until it has gone.
    private readonly GateHandle _hold = new(GateHolds.Dialog, TableActions.Covered);

    protected override void OnDestroy() => _hold.Release();

    public void PopUpStrategyEndSettings(string TextOfPopUp, int Bet, int Spins, long Profit, float Alpha, float TimeToFade, float TranslationTime,
        bool checkScene, bool checkSceneBool)
    {
        _hold.Take(this);
        if (checkScene)
        {
            CheckScene(checkSceneBool);
        }

        GameObject.SetAsLastSibling();
        Rect.Stretch();
        RaycastTargetImage?.GameObject.SetActive(true);
        _fade = TimeToFade;
        _slide = TranslationTime;
        if (TextToDispay != null)
        {
            TextToDispay.Text = TextOfPopUp;
        }

        if (DynamicsText != null)
        {
            DynamicsText.Text = string.Format(CultureInfo.InvariantCulture, FiguresFormat, Format.N0(Bet, this), Format.N0(Spins, this), Format.N0(Profit, this));
        }

        AdReward = GetValueOfReward(Bet, Spins, Profit);
        if (WatchAdBtnText != null)
        {
            WatchAdBtnText.Text = string.Format(CultureInfo.InvariantCulture, AdButtonFormat, Format.Plain(AdReward),
                Loc.T(this, OffersDoubleWinnings(Bet, Spins, Profit) ? "Strategy.DoubleWinnings" : "Strategy.CutLosses"));
        }

        if (RaycastTargetImage == null)
        {
            SlideIn();
            return;
        }

        RaycastTargetImage.Fade(Alpha, _fade).Then(SlideIn);
    }

    /// <summary>The run's chips spin by spin, drawn on the pop-up's own chart.</summary>
    public void ShowRunChips(IReadOnlyList<BankrollPoint> points) => RunChart?.Show(points);

    /// <summary>The advert button: the reward is paid only when the advert's reward is earned.</summary>
    public void UserAnswerWatchAd()
    {
        if (_claimed || _closing)
        {
            return;
        }

        World.Sound()?.Click();
        if (World.Services.TryGet<AdsManager>()?.ShowRewardedVideo(PayReward) != true)
        {
            _manager?.GetComponent<TotalBet>()?.ShowMessage(Loc.T(this, "Strategy.NoAdvert"));
        }
    }

    public void UserAnswerClose(bool checkScenebool)
    {
        if (_closing)
        {
            return;
        }

        _closing = true;
        CheckScene(checkScenebool);
        void Faded() => Destroy(GameObject);
        void SlidOut()
        {
            if (RaycastTargetImage == null)
            {
                Faded();
                return;
            }

            RaycastTargetImage.Fade(0f, _fade).Then(Faded);
        }

        if (PopUpWindow == null)
        {
            SlidOut();
            return;
        }

        World.Tweens.KillTarget(PopUpWindow.Rect);
        PopUpWindow.Rect.MoveAnchoredY(HiddenY, _slide, Ease.InBack).Then(SlidOut);
    }

    /// <summary>At the table only: chip selection on (true) or off (false).</summary>
    public void CheckScene(bool SelectChip)
    {
        if (World.ActiveScene == SceneNames.GamePlay)
        {
            _manager?.GetComponent<ChipsScrollRect>()?.ChipSelectUnselect(SelectChip);
        }
    }

    private void SlideIn() => PopUpWindow?.Rect.MoveAnchoredY(0f, _slide, Ease.OutBack);

    private void PayReward()
    {
        if (_claimed || IsDestroyed)
        {
            return;
        }

        _claimed = true;
        World.Services.TryGet<Analytics>()?.VirtalCurrencyPayment(Analytics.PurchaseID.StrategyResult, Analytics.PurchaseType.Chips, (int)Math.Min(AdReward, int.MaxValue),
            Analytics.Currency.Ads, 1);
        var balance = _manager?.GetComponent<TotalBet>();
        if (World.Services.TryGet<SaveSystem>()?.Chips is { } ledger && ledger.Transfer(ChipAccount.House, ChipAccount.Table, AdReward, ChipReason.Reward))
        {
            balance?.SetChipsAtTable();
        }

        AnimateClaim(ClaimChips, ChipsToAnimate, WatchAdButton?.GameObject);
        UserAnswerClose(true);
    }

    /// <summary>Chips fly from the advert button, scatter, and land on the table balance.</summary>
    public void AnimateClaim(int LoopCount, List<string> ListOfObject, GameObject? FromWhereAnimateTemp)
    {
        World.Sound()?.ClaimReward();
        var target = _manager?.GetComponent<TotalBet>()?.ChipsAtTableText?.GameObject;
        if (FromWhereAnimateTemp == null || ListOfObject.Count == 0 || _canvas == null)
        {
            return;
        }

        var from = FromWhereAnimateTemp.Rect.Position;
        for (var i = 0; i < LoopCount; i++)
        {
            var sprite = ListOfObject[World.Random.Range(0, ListOfObject.Count)];
            var chip = UiKit.Image(_canvas, "ChipToAnimate", sprite, Color.White, 0, 0, 70, 70);
            chip.RaycastTarget = false;
            var go = chip.GameObject;
            go.Rect.Position = from;
            go.Rect.UniformScale = 1f;
            var scatter = from + new Vector2(World.Random.Range(-1f, 1f), World.Random.Range(-1f, 1f));
            go.Rect.Move(scatter, 0.8f).Then(() =>
            {
                if (target is { IsDestroyed: false })
                {
                    go.Rect.MoveTo(target.Rect, 0.4f).Then(() => Destroy(go));
                }
                else
                {
                    Destroy(go);
                }
            });
        }
    }
}
